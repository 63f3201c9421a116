using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>The held item: equipping from the hot bar, the model in the hand, the compass, map and crosshair it shows, and a torch burning down.</summary>
public sealed partial class WeaponController
{
    public GameObject? CurrentDeployingObject;
    public List<GameObject> currentVisibleColliders = new();
    /// <summary>When the held wearable item next loses durability; 0 for no timer.</summary>
    public float nextDamageWornItemTime;
    /// <summary>The hot-bar cell <see cref="CurrentItem"/> was equipped from, -1 when it came from no cell (the club without a hot bar).</summary>
    public int CurrentItemCellNum = -1;
    /// <summary>The kind that cell held when it was equipped, before any swap for bare hands.</summary>
    public string CurrentItemCellKind = "";
    /// <summary>Quarter turns the player added to the held piece (the R key), kept while that kind stays in the hand.</summary>
    public int previewQuarterTurns;
    public string previewKind = "";

    /// <summary>
    /// Makes <paramref name="item"/> the held item: names the action buttons after it, shows its model in the
    /// figure's hand and the compass, map or crosshair it calls for. Without a body nothing changes; materials,
    /// clothing and items of no type are held as bare hands.
    /// </summary>
    public void WearWeapon(Inventory_Item? item)
    {
        int selected = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        Equip(item, selected, HotBarCells(selected));
    }

    /// <summary>The selected hot-bar cell may hold something else now: its item is equipped again, the cells read once.</summary>
    void EquipSelectedAgain()
    {
        int selected = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        var cells = HotBarCells(selected);
        Equip(InventoryItemFunctions.SelectedConstantInventoryItemIn(selected, cells), selected, cells);
    }

    void HoldHotBarCell(int cell) => WearWeapon(InventoryItemFunctions.GetInvItemsAtSlotNumber(cell));

    /// <summary>The player's cells, read once for one equip; none are needed without a hot bar.</summary>
    static List<Inventory_Item>? HotBarCells(int selected) => selected == -1 ? null : InventoryItemFunctions.GetInventoryItems(0);

    void Equip(Inventory_Item? item, int selected, List<Inventory_Item>? cells)
    {
        if (!playerController.IsAlive() && !TakeBody()) return;
        LetGoOfBowPose();
        SetFieldOfView(NormalFieldOfView);
        if (item == null) ClearHeldItem();
        else if (!Hold(item, selected, cells)) return;
        var selectedType = InventoryItemFunctions.SelectedConstantInventoryItemIn(selected, cells).InventoryItemTypeObject;
        crosshairObject?.SetActive(selectedType is ItemType.Bow or ItemType.FishingRod);
    }

    /// <summary>The player's figure becomes the body the controller works with; false while there is none.</summary>
    bool TakeBody()
    {
        var body = PlayerObjects.FindFigure();
        if (body == null) return false;
        playerTrans = body.Transform;
        playerController = body.GetComponent<CharController>();
        return true;
    }

    /// <summary>
    /// Holds <paramref name="item"/> from that cell; false, with the hand left as it was, when a piece is taken out
    /// in the cave or the figure has no weapon holder.
    /// </summary>
    bool Hold(Inventory_Item item, int selected, List<Inventory_Item>? cells)
    {
        IActionButtons.Current?.DoActionButtonDisplay(item);
        string heldName = "";
        string kind = item.ItemName;
        // What the hand shows: the held item itself where it has a model (the brewing spoon, though held as bare hands).
        var shown = HeldItemModels.ShowsInHand(item) ? item : null;
        var type = item.InventoryItemTypeObject;
        if (type is ItemType.None or ItemType.Smeltable or ItemType.Clothing)
        {
            heldName = item.ItemName;
            item = new Inventory_Empty();
        }
        else if (item.ItemWearable)
        {
            if (item.ItemDegradableSecsPerDamage >= 1) nextDamageWornItemTime = Now + item.ItemDegradableSecsPerDamage;
        }
        else if (type == ItemType.Deployable && !ShowPiecePreview(item)) return false;

        if (item.InventoryItemTypeObject != ItemType.Deployable && !ShowInHand(shown ?? item)) return false;
        CurrentItem = item;
        CurrentItemCellKind = kind;
        CurrentItemCellNum = SourceCell(kind, selected, cells);
        CompassUIObject?.SetActive(heldName == "Compass");
        ShowMap(heldName == Inventory_WorldMap.Name);
        return true;
    }

    void ClearHeldItem()
    {
        CurrentItem = null;
        CurrentItemCellNum = -1;
        CurrentItemCellKind = "";
    }

    /// <summary>A piece to place shows where it would go; in the cave nothing is placed and false comes back.</summary>
    bool ShowPiecePreview(Inventory_Item piece)
    {
        DestroyPreview();
        // In the cave nothing is placed: the hand keeps what it held.
        if (SceneName == BuildList.CaveWorld) return false;
        GetComponent<IDeployPlacement>()?.ShowPreview(this, piece);
        return true;
    }

    /// <summary>Puts away any piece's preview and shows <paramref name="model"/> in the figure's hand; false without a weapon holder.</summary>
    bool ShowInHand(Inventory_Item model)
    {
        DestroyPreview();
        if (currentVisibleColliders.Count > 0) HideVisibleColliders();
        previewKind = "";
        var holder = GameObject.Find(FigureBuilder.WeaponHolderName);
        if (holder == null) return false;
        holder.GetComponent<WeaponHolder>()?.WeapWeapon(model);
        return true;
    }

    /// <summary>
    /// The hot-bar cell an equipped kind came from: the selected cell when it holds that kind, else the first hot-bar
    /// cell that does (a cell tapped while boating), else none.
    /// </summary>
    static int SourceCell(string kind, int selected, List<Inventory_Item>? cells)
    {
        if (selected == -1 || cells == null) return -1;
        if (selected < cells.Count && cells[selected].ItemName == kind) return selected;
        for (int i = 0; i < Math.Min(ConstantInventoryCells, cells.Count); i++)
            if (cells[i].ItemName == kind) return i;
        return -1;
    }

    const int ConstantInventoryCells = 8;

    void ShowMap(bool show)
    {
        if (show)
        {
            if (SceneName == BuildList.CaveWorld)
            {
                Say("You can't use that here.");
                return;
            }
            WorldMapPaperObject?.SetActive(true);
            WorldMapObject?.SetActive(true);
            return;
        }
        if (App.Store.Get(SaveKeys.StartingMultiplayer) != 0) return;
        WorldMapPaperObject?.SetActive(false);
        WorldMapObject?.SetActive(false);
    }

    void DestroyPreview()
    {
        if (CurrentDeployingObject.IsAlive()) Destroy(CurrentDeployingObject);
        CurrentDeployingObject = null;
    }

    /// <summary>Hides every building snap collider that a held piece showed.</summary>
    public void HideVisibleColliders()
    {
        foreach (var shown in currentVisibleColliders)
        {
            if (!shown.IsAlive()) continue;
            if (shown.GetComponent<Collider>() is { } collider) collider.Enabled = false;
            if (shown.GetComponent<Renderer>() is { } renderer) renderer.Enabled = false;
        }
        currentVisibleColliders.Clear();
    }

    /// <summary>
    /// Whether the cell the held item came from still holds that kind. When it does not (dropped, stored, used
    /// up) the selected cell is equipped again and false comes back, so that nothing gone is used.
    /// </summary>
    bool HeldItemStillHeld()
    {
        if (CurrentItemCellNum < 0) return true;
        var cells = InventoryItemFunctions.GetInventoryItems(0);
        if (CurrentItemCellNum < cells.Count && cells[CurrentItemCellNum].ItemName == CurrentItemCellKind) return true;
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        return false;
    }

    /// <summary>A held torch burns down: 20 durability every few seconds while it is in the hand.</summary>
    void WearHeldItem()
    {
        if (nextDamageWornItemTime == 0f || nextDamageWornItemTime >= Now) return;
        int seconds = CurrentItem?.ItemDegradableSecsPerDamage ?? 0;
        if (seconds <= 0)
        {
            nextDamageWornItemTime = 0f;
            return;
        }
        InventoryItemFunctions.DamageUseInventoryItem(20);
        nextDamageWornItemTime = Now + seconds;
    }
}
