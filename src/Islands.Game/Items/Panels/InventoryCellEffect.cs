using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The press behaviour of every inventory-like cell and of the detail, drop-confirmation and recipe scroll
/// buttons: it acts at once, by the object's tag.
/// </summary>
public sealed class InventoryCellEffect : HoverButtonEffect
{
    protected override void Pressed()
    {
        string name = GameObject.Name;
        switch (GameObject.Tag)
        {
            case "InventoryItem": BroadcastMessage(MessageNames.InventoryCellButtonAction, name); break;
            case "ItemInventoryItem": BroadcastMessage(MessageNames.ItemInventoryCellButtonAction, name); break;
            case "EquipItem": BroadcastMessage(MessageNames.EquipCellButtonAction, name); break;
            case "ItemDetailsButton": ItemPanels.Find<ItemDetailsPrefab>("ItemDetailsPanel")?.ItemDetailsButtonFired(name); break;
            case "ConfirmDropButton": ItemPanels.Find<ConfirmDropItemPrefab>("OverlapConfirmWindow")?.WindowButtonFired(name); break;
            // The station windows are their own subsystem's; they answer by name.
            case "CraftingScrollPanelButton": ItemPanels.FindLive("CraftingPanel")?.SendMessage(MessageNames.ScrollItems, name); break;
            case "SmithingScrollPanelButton": ItemPanels.FindLive("SmithingPanel")?.SendMessage(MessageNames.ScrollItems, name); break;
            case "ConstantInventoryItem": SelectHotBarCell(ItemPanels.CellNumber(name)); break;
        }
    }

    /// <summary>A hot-bar tap equips the tapped cell even while boating, when the selection itself stays.</summary>
    static void SelectHotBarCell(int cell)
    {
        if (cell < 0) return;
        ConstantInventoryPrefab.Find()?.SetNewCellActive(cell);
        InventoryItemFunctions.RaiseHotBarCellChosen(cell);
    }
}
