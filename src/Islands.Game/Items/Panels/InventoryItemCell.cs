using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The receiver on the cells of the inventory panel and of the container panel: a press selects the cell and
/// shows its details, pressed again it steps back, and while a move is under way it takes the moved item.
/// </summary>
public sealed class InventoryItemCell : Behaviour
{
    public void InventoryCellButtonAction(string _name) => Press(ItemPanels.Find<PlayerInventoryPrefab>("InventoryPanel"));

    public void ItemInventoryCellButtonAction(string _name) => Press(ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel"));

    public static int GetCellNumberFromThisName(string name) => ItemPanels.CellNumber(name);

    /// <summary>The saved text of inventory cell <paramref name="inventoryNumber"/> as the inventory panel last drew it.</summary>
    public static string GetPlayerInventoryItemString(int inventoryNumber) =>
        ItemPanels.Find<PlayerInventoryPrefab>("InventoryPanel")?.CellString(inventoryNumber) ?? "0;1;0";

    /// <summary>The saved text of container cell <paramref name="inventoryNumber"/> as the container panel last drew it.</summary>
    public static string GetItemInventoryItemString(int inventoryNumber) =>
        ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")?.CellString(inventoryNumber) ?? "0;1;0";

    void Press(InventoryGridPanel? panel)
    {
        if (panel == null) return;
        int c = GetCellNumberFromThisName(GameObject.Name);
        if (c < 0) return;
        string game = CurrentGame.Id;
        if (panel.movingCellNum != -1)
        {
            panel.MoveInventoryItem(c);
            ItemPanels.Select(c, panel.CellString(c));
            BroadcastMessage(MessageNames.ButtonAction);
        }
        else if (GameMemory.GetString(game, SaveKeys.CurrentSelectedItemDetails) == "" && !IsEmpty(panel, c))
        {
            ItemPanels.Select(c, panel.CellString(c));
            // The cell's own receivers open the details panel that is drawn below.
            BroadcastMessage(MessageNames.ButtonAction);
        }
        else if (c == GameMemory.GetInt(game, SaveKeys.CurrentSelectedItemDetailsCellNum))
        {
            ItemPanels.ClearSelection();
            if (panel is PlayerInventoryPrefab) GameObject.FindWithTag("SelectedBorder")?.SetActive(false);
            else panel.HideSelectedBorder();
            BroadcastMessage(MessageNames.ButtonAction);
            ItemFeedback.ToggleWindowPanel("", "", "Back", "");
            return;
        }
        else if (IsEmpty(panel, c))
        {
            return;
        }
        else
        {
            ItemPanels.Select(c, panel.CellString(c));
        }

        var details = ItemPanels.Find<ItemDetailsPrefab>("ItemDetailsPanel");
        if (details != null)
        {
            details.currentPanel = panel.PanelName;
            details.selectedItem = ItemPanels.SelectedItem();
            details.SetupDisplay();
        }
        panel.SelectInventoryItem(c, Transform);
    }

    static bool IsEmpty(InventoryGridPanel panel, int cell) => panel.GetItemByIndex(cell).ItemName == "empty";
}
