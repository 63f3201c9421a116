using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The container panel: the 16 cells of the chest opened last, beside the player's inventory. Its cells are drawn
/// from the container key, where every change is made; the chest's record is only the fallback for a key never written.
/// </summary>
public sealed class ItemInventoryPrefab : InventoryGridPanel
{
    public int thisInventoryID = -1;

    public override string PanelName => "ItemInventoryPanel";
    protected override string ImageName(int cell) => "ItemInventory_CellImage" + cell;
    protected override string TextName(int cell) => "ItemInventory_CellText" + cell;
    protected override string BarFillName => "ItemInventory_CellHealthBar";

    public override void UpdateInventoryView()
    {
        thisInventoryID = GameMemory.GetInt(CurrentGame.Id, SaveKeys.CurrentInventoryID);
        if (!HasContainer)
        {
            // Container ids start at 1; id 0 would read the player's own cells as the container's.
            Log.Warn($"The container panel opened without a container (id {thisInventoryID})");
            InventoryItems = new();
        }
        else
        {
            string cells = GameMemory.GetString(CurrentGame.Id, InventoryItemFunctions.ContainerKey(thisInventoryID));
            if (cells.Length == 0) cells = CellsOfRecord(thisInventoryID) ?? "";
            if (cells.Length > 0) InventoryItems = InventoryItemFunctions.ParseInventoryItemsFromString(cells);
        }
        Draw();
    }

    bool HasContainer => thisInventoryID >= 1;

    /// <summary>The cells that the chest's placed-object record carries in its parameter, or null when it carries none.</summary>
    static string? CellsOfRecord(int id)
    {
        var fields = DeployRecord.ReadText(id).Split('*');
        if (fields.Length < 5 || fields[4].Length == 0) return null;
        return Item_Crate.CellsOfCrateDeployParam(fields[4]);
    }

    public override void MoveInventoryItem(int _toCellNum)
    {
        if (!HasContainer || !InventoryItemFunctions.CanChangeInventory(thisInventoryID)) return;
        var list = InventoryItemFunctions.GetInventoryItems(thisInventoryID);
        InventoryItemFunctions.AddOrSwapInventoryItemSlots(list, movingCellNum, _toCellNum);
        Save(list);
        EndMove();
        UpdateInventoryView();
    }

    /// <summary>Moves a whole container cell into the player's inventory; a full inventory leaves it where it is.</summary>
    public void TakeItemFromItemToPlayerInventory(int _fromCellNum)
    {
        if (!HasContainer || !InventoryItemFunctions.CanChangeInventory(thisInventoryID)) return;
        var list = InventoryItemFunctions.GetInventoryItems(thisInventoryID);
        if (_fromCellNum < 0 || _fromCellNum >= list.Count || list[_fromCellNum].ItemName == "empty") return;
        if (InventoryItemFunctions.AddItemToInventory(list[_fromCellNum]) == null) return;
        list[_fromCellNum] = new Inventory_Empty();
        Save(list);
        HideSelectedBorder();
        ItemFeedback.ToggleWindowPanel("", "", "Back", "");
        UpdateInventoryView();
    }

    /// <summary>The key first, then the chest's record, in the same step.</summary>
    void Save(List<Inventory_Item> list)
    {
        GameMemory.Set(CurrentGame.Id, InventoryItemFunctions.ContainerKey(thisInventoryID), InventoryItemFunctions.ParseInventoryItemsToString(list));
        InventoryItems = list;
        InventoryItemFunctions.UpdateItemInventoryItemParam(thisInventoryID);
    }
}
