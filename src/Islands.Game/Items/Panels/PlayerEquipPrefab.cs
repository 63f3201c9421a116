/*
 * Draws the worn items on Awake and again whenever Refresh is called, asking
 * InventoryItemFunctions for the list each time, so no item list is kept here.
 */
using Islands.Engine;

namespace Islands.Game.Items.Panels;

/// <summary>The equipment panel: the six worn cells (head, torso, pants, shoes, mask, vest) with their icons and durability bars.</summary>
public sealed class PlayerEquipPrefab : Behaviour
{
    public GameObject?[] itemHealthBars = new GameObject?[InventoryItemFunctions.EquipCellCount];
    public float progressBarFullSize = ItemCellView.BarFullSize;

    protected override void Awake() => Refresh();

    public void Refresh()
    {
        var equip = InventoryItemFunctions.GetEquipItems();
        // Both bounds matter: itemHealthBars is created with EquipCellCount entries, while a
        // shorter list ends the loop early and leaves the remaining cells as last drawn.
        for (int i = 0; i < InventoryItemFunctions.EquipCellCount && i < equip.Count; i++)
        {
            var item = equip[i];
            bool worn = item.ItemName != "empty";
            var image = ItemPanels.PictureBelow(Transform, "EquipCellItemImage " + i);
            if (image != null) image.Texture = worn ? item.ItemTexture : null;
            ItemCellView.ShowBar(itemHealthBars[i], worn ? item : new Inventory_Empty(), "CellHealthBar");
        }
    }

    public string GetThisInventoryItemString(int _buttonNumber)
    {
        var equip = InventoryItemFunctions.GetEquipItems();
        // An index outside the list, such as -1, yields the text of an empty item instead of
        // throwing.
        return InventoryItemFunctions.GetThisInventoryItemString(_buttonNumber >= 0 && _buttonNumber < equip.Count ? equip[_buttonNumber] : new Inventory_Empty());
    }
}
