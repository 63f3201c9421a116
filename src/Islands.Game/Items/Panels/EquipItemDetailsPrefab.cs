/*
 * Shows the worn item whose text form EquipMainPanelItemDetailsButton stored in GameMemory before
 * calling UpdateDisplay. UpdateDisplay turns that text back into an item, and SetupDisplay copies
 * it into the widgets that FillWornDetails built and assigned.
 */
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>The details of a worn item: icon, name, description (untranslated) and the four clothing bonuses, with the take-off button.</summary>
public sealed class EquipItemDetailsPrefab : Behaviour
{
    public GameObject? NameText;
    public GameObject? DescriptionText;
    public GameObject? ItemTexture;
    public GameObject? ClothingDetailsObject;
    public Texture2D? transparentTexture;
    public Inventory_Item? selectedItem;

    public void UpdateDisplay(string _panelType)
    {
        string text = GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentSelectedEquipItem);
        // Empty text stands for no selection and gives the empty item; other text must hold at
        // least one item, as the first is taken.
        var worn = text.Length == 0 ? new Inventory_Empty() : InventoryItemFunctions.ParseInventoryItemsFromString(text)[0];
        // An item of the same name keeps the present object; the panel shows neither amount nor
        // health, the values that can differ within a kind.
        if (selectedItem == null || selectedItem.ItemName != worn.ItemName) selectedItem = worn;
        SetupDisplay();
    }

    public void SetupDisplay()
    {
        var item = selectedItem ?? new Inventory_Empty();
        ItemCellView.ShowIcon(ItemTexture?.GetComponent<UITexture>(), item);
        ItemPanels.SetCaption(NameText, item.ItemName);
        ItemPanels.SetCaption(DescriptionText, item.ItemDescription);
        bool clothing = item.InventoryClothingItemSlot != Inventory_Item.InventoryClothingSlot.None;
        ClothingDetailsObject?.SetActive(clothing);
        // Without a clothing slot the group is already hidden, so its labels can keep their old
        // texts.
        if (!clothing) return;
        Set("ArmorBonus", "Armor bonus: " + item.ArmorBonusWorn + "%");
        Set("TemperatureBonus", "Temperature bonus: " + item.TempBonusWorn + "%");
        Set("StaminaBonus", "Stamina bonus: " + item.StaminaBonusWorn + "%");
        Set("RadiationBonus", "Radiation bonus: " + item.RadiationBonusWorn + "%");
    }

    void Set(string name, string text)
    {
        var label = ItemPanels.TextBelow(Transform, name);
        if (label != null) label.Text = text;
    }
}
