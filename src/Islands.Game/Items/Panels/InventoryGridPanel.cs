using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Items.Panels;

/// <summary>
/// What the player's inventory panel and a container's panel share: 16 cells drawn from a list of items, the
/// border around the selected cell, and moving an item to another cell (the detail button "Move" starts a move,
/// the next cell pressed ends it; a redraw drops it). Each panel says where its list comes from and what a move writes.
/// </summary>
public abstract class InventoryGridPanel : Behaviour
{
    public const int CellCount = 16;

    public GameObject?[] itemHealthBars = new GameObject?[CellCount];
    public List<Inventory_Item> InventoryItems = new();
    public float progressBarFullSize = ItemCellView.BarFullSize;
    public GameObject? SelectedItemBorder;
    public GameObject? MovingCellsParent;
    public int movingCellNum = -1;
    public Transform? myTransform;

    /// <summary>The group that holds the cells ("LeftSidePanel" or "RightSidePanel"), set by the panel's template.</summary>
    public Transform? CellsRoot;

    /// <summary>The panel's name for the item details ("InventoryPanel" or "ItemInventoryPanel").</summary>
    public abstract string PanelName { get; }

    protected abstract string ImageName(int cell);
    protected abstract string TextName(int cell);
    protected abstract string BarFillName { get; }

    /// <summary>Reads the cells afresh and draws them; any move under way is dropped.</summary>
    public abstract void UpdateInventoryView();

    /// <summary>Moves the item of the cell being moved onto <paramref name="_toCellNum"/> and saves the panel's list.</summary>
    public abstract void MoveInventoryItem(int _toCellNum);

    protected override void Awake()
    {
        myTransform = Transform;
        UpdateInventoryView();
    }

    /// <summary>The item of a cell as last drawn; an empty item for a cell the list lacks.</summary>
    public Inventory_Item GetItemByIndex(int index) =>
        index >= 0 && index < InventoryItems.Count ? InventoryItems[index] : new Inventory_Empty();

    /// <summary>The saved text of a cell as last drawn.</summary>
    public string CellString(int index) => InventoryItemFunctions.GetThisInventoryItemString(GetItemByIndex(index));

    /// <summary>Frames the pressed cell; pressed while a move is under way, it drops the move instead.</summary>
    public virtual void SelectInventoryItem(int _cellNum, Transform _transform)
    {
        if (movingCellNum != -1)
        {
            EndMove();
            return;
        }
        ShowBorderAt(_transform);
    }

    public void StartMovingInventoryItem(int _cellNum)
    {
        MovingCellsParent?.SetActive(true);
        movingCellNum = _cellNum;
    }

    public void HideSelectedBorder() => SelectedItemBorder?.SetActive(false);

    protected void EndMove()
    {
        MovingCellsParent?.SetActive(false);
        movingCellNum = -1;
    }

    protected void ShowBorderAt(Transform cell)
    {
        if (SelectedItemBorder == null) return;
        var at = cell.Position;
        // Just above the cell it frames, whatever the panel's own depth.
        SelectedItemBorder.Transform.Position = new Vector3(at.X, at.Y, at.Z + 0.5f);
        SelectedItemBorder.SetActive(true);
    }

    /// <summary>Draws <see cref="InventoryItems"/> into the cells and ends any move.</summary>
    protected void Draw()
    {
        EndMove();
        if (CellsRoot == null) return;
        for (int i = 0; i < CellCount && i < InventoryItems.Count; i++)
        {
            var item = InventoryItems[i];
            var cell = CellsRoot.Find("Cell " + i);
            if (cell == null) continue;
            ItemCellView.ShowIcon(cell.Find(ImageName(i))?.GetComponent<UITexture>(), item);
            ItemCellView.ShowAmount(cell.Find(TextName(i))?.GetComponent<UIText>(), item);
            ItemCellView.ShowBar(itemHealthBars[i], item, BarFillName);
        }
    }
}
