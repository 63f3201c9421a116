using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// On the bottom bar: when the bar is shown again, the hot bar is redrawn, the selected cell's item is worn
/// again and the faced object is let go.
/// </summary>
public sealed class BottomBarConstantRelay : Behaviour
{
    public GameObject? constantInventory;
    public GameObject? weaponController;

    protected override void Start()
    {
        constantInventory = GameObject.Find("ConstantInventory");
        weaponController = GameObject.Find("_Controllers");
    }

    public void ToggleVisible(bool _isVisible)
    {
        if (!_isVisible) return;
        if (constantInventory.IsAlive()) constantInventory!.SendMessage("Refresh");
        if (weaponController.IsAlive()
            && LateBound.TryCallStatic("InventoryItemFunctions", "GetSelectedConstantInventoryItem", out Items.Inventory_Item held))
            weaponController!.SendMessage("WearWeapon", held);
        GameObject.Find("PlayerHitCollider")?.SendMessage("DeselectInteractiveObject");
    }
}
