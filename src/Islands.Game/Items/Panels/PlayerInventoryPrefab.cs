/*
 * Shows container 0, the player's own cells, through the drawing and selection of
 * InventoryGridPanel. The store holds the truth: a move reads the cells from it, changes the list
 * and writes it back, and UpdateInventoryView reads them again before Draw. ReloadInventory blanks
 * the stored item details, then takes the same redraw path.
 */
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>The inventory panel: the player's 16 cells, selection for the item details and moving within the inventory.</summary>
public sealed class PlayerInventoryPrefab : InventoryGridPanel
{
    public override string PanelName => "InventoryPanel";
    protected override string ImageName(int cell) => "CellImage" + cell;
    protected override string TextName(int cell) => "CellText" + cell;
    protected override string BarFillName => "CellHealthBar";

    protected override void Awake()
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, "");
        base.Awake();
    }

    /// <summary>Forgets the shown details and redraws: every change of the player's cells asks for this.</summary>
    public void ReloadInventory()
    {
        GameMemory.Set(CurrentGame.Id, SaveKeys.CurrentSelectedItemDetails, "");
        UpdateInventoryView();
    }

    public override void UpdateInventoryView()
    {
        InventoryItems = InventoryItemFunctions.GetInventoryItems(0);
        Draw();
    }

    public override void SelectInventoryItem(int _cellNum, Transform _transform)
    {
        // At -1 no move is under way, so the old border is hidden before the base handles the new
        // selection; during a move it is left alone.
        if (movingCellNum == -1) GameObject.FindWithTag("SelectedBorder")?.SetActive(false);
        base.SelectInventoryItem(_cellNum, _transform);
    }

    public override void MoveInventoryItem(int _toCellNum)
    {
        if (!InventoryItemFunctions.CanChangeInventory(0)) return;
        var list = InventoryItemFunctions.GetInventoryItems(0);
        InventoryItemFunctions.AddOrSwapInventoryItemSlots(list, movingCellNum, _toCellNum);
        InventoryItemFunctions.SetInventoryItems(list);
        // Must follow the swap, which takes movingCellNum as its source cell.
        EndMove();
        ItemFeedback.RefreshHotBar();
        InventoryItemFunctions.RaiseHeldCellChanged();
        UpdateInventoryView();
    }
}
