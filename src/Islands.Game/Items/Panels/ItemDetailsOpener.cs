using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// On an inventory or container cell: when a press has selected an item, opens its details. They open beside
/// the inventory on the right, or, while a container fills the right side, in place of the inventory on the left.
/// </summary>
public sealed class ItemDetailsOpener : Behaviour
{
    public void ButtonAction()
    {
        if (GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails) == "") return;
        // Both sides are named, so that the history's step back returns to exactly the panels below the details.
        if (GameObject.CompareTag("ItemInventoryItem")) ItemFeedback.ToggleWindowPanel("ItemDetails InventoryLoot", "ItemInventory", "", "");
        else if (ItemPanels.IsOpen("ItemInventoryPanel")) ItemFeedback.ToggleWindowPanel("ItemDetails InventoryLeft", "ItemInventory", "", "");
        else ItemFeedback.ToggleWindowPanel("Inventory", "ItemDetails InventoryRight", "", "");
    }
}
