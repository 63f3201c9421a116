using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Items.Panels;

/// <summary>
/// The hot bar on "ConstantInventory": cells 0 to 7 of the player's inventory, the selected cell whose item the
/// player holds, a large view of the held item, and selection by tap, number key and, on a desktop, the mouse wheel.
/// </summary>
public sealed class ConstantInventoryPrefab : Behaviour
{
    public const string ObjectName = "ConstantInventory";

    /// <summary>The scene's ConstantInventoryPrefab on "ConstantInventory", or none.</summary>
    public static ConstantInventoryPrefab? Find() => GameObject.Find(ObjectName)?.GetComponent<ConstantInventoryPrefab>();

    public const int CellCount = 8;

    public GameObject?[] itemHealthBars = new GameObject?[CellCount];
    public float progressBarFullSize = ItemCellView.BarFullSize;
    public GameObject? SelectedItemBorder;
    public GameObject? MainSelectedItem;
    public GameObject? MainItemHealthBar;
    public int SelectedCellNum;

    protected override void Start()
    {
        SelectedCellNum = GameMemory.GetInt(CurrentGame.Id, SaveKeys.SelectedConstantInventoryCellNum);
        if (Input.IsHandheld)
            for (int i = 0; i < CellCount; i++) GameObject.Find("ConstantCellHotKeyText" + i)?.SetActive(false);
        // The bar shows what is held from the first frame, before anything asks for a redraw.
        Refresh();
    }

    protected override void Update()
    {
        if (Input.IsHandheld) return;
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel == 0f) return;
        int stored = GameMemory.GetInt(CurrentGame.Id, SaveKeys.SelectedConstantInventoryCellNum);
        if (wheel < 0f) SetNewCellActive(stored >= CellCount - 1 ? 0 : stored + 1);
        else SetNewCellActive(stored - 1 < 0 ? CellCount - 1 : stored - 1);
    }

    /// <summary>Selects hot-bar cell <paramref name="_cellNum"/> and equips its item; while boating nothing changes.</summary>
    public void SetNewCellActive(int _cellNum)
    {
        if (PlayerState.IsBoating) return;
        if (_cellNum < 0 || _cellNum >= CellCount)
        {
            Log.Warn($"Hot-bar cell {_cellNum} does not exist");
            return;
        }
        SelectedCellNum = _cellNum;
        GameMemory.Set(CurrentGame.Id, SaveKeys.SelectedConstantInventoryCellNum, _cellNum);
        InventoryItemFunctions.RaiseHotBarCellChosen(_cellNum);
        Refresh();
    }

    public void Refresh()
    {
        var selectedCell = GameObject.Find("ConstantCell " + SelectedCellNum);
        if (SelectedItemBorder != null && selectedCell != null)
        {
            var at = selectedCell.Transform.Position;
            SelectedItemBorder.Transform.Position = new Vector3(at.X, at.Y, at.Z + 0.5f);
        }

        var list = InventoryItemFunctions.GetInventoryItems(0);
        var held = SelectedCellNum >= 0 && SelectedCellNum < list.Count ? list[SelectedCellNum] : new Inventory_Empty();
        ItemCellView.ShowIcon(GameObject.Find(HotBarBuilder.SelectedItemImageName)?.GetComponent<UITexture>(), held);
        var name = GameObject.Find(HotBarBuilder.SelectedItemNameTextName)?.GetComponent<UIText>();
        if (name != null) name.Text = HeldName(held);
        ItemCellView.ShowBar(MainItemHealthBar, held, "CellHealthBar");

        for (int i = 0; i < CellCount && i < list.Count; i++)
        {
            ItemCellView.ShowIcon(GameObject.Find("ConstantCellImage" + i)?.GetComponent<UITexture>(), list[i]);
            ItemCellView.ShowAmount(GameObject.Find("ConstantCellText" + i)?.GetComponent<UIText>(), list[i]);
            ItemCellView.ShowBar(itemHealthBars[i], list[i], "CellHealthBar");
        }
    }

    /// <summary>The held item's name; a vessel, which has sips instead of a bar, adds them in parentheses.</summary>
    public static string HeldName(Inventory_Item item)
    {
        if (item.ItemName == "empty") return "";
        return !item.ItemDegradable && item.CurrentHealth >= 1 ? item.ItemName + "(" + item.CurrentHealth + ")" : item.ItemName;
    }
}
