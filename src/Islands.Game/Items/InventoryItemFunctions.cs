using System.Globalization;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Items.Panels;

namespace Islands.Game.Items;

/// <summary>
/// The inventory model: operations over the saved inventory texts of the current game (the player's 16 cells, the
/// first 8 the hot bar; the 6 equipment cells; the 16 cells of each placed container). Every operation parses
/// the text afresh, changes that list and writes the whole text back; the order of reads and writes between
/// operations that call one another is part of the behaviour.
/// </summary>
public static class InventoryItemFunctions
{
    public const int EquipCellCount = 6;

    const string Empty = "empty";

    /// <summary>The per-game variable holding container <paramref name="id"/>'s cells.</summary>
    public static TextKey ContainerKey(int id) => new("ItemInventory " + id.ToString(CultureInfo.InvariantCulture), KeyScope.PerGame);

    static string Read(TextKey key) => GameMemory.GetString(CurrentGame.Id, key);
    static void Write(TextKey key, string text) => GameMemory.Set(CurrentGame.Id, key, text);

    /// <summary>
    /// Raised, synchronously, after an add to the player's cells, a wear of the held cell and a move within the
    /// inventory panel: the selected hot-bar cell may hold something else now, so the held item is equipped again.
    /// </summary>
    public static event Action? HeldCellChanged;

    internal static void RaiseHeldCellChanged() => HeldCellChanged?.Invoke();

    /// <summary>Raised, synchronously, when a hot-bar cell is chosen to hold (selected, or tapped while boating): its item goes into the hand.</summary>
    public static event Action<int>? HotBarCellChosen;

    internal static void RaiseHotBarCellChosen(int cell) => HotBarCellChosen?.Invoke(cell);

    /// <summary>
    /// Forgets the subscribers of a world that a test left behind without destroying its objects, and which
    /// damaged texts were logged, as a fresh process has it.
    /// </summary>
    internal static void ResetForTests()
    {
        HeldCellChanged = null;
        HotBarCellChosen = null;
        reportedDamage.Clear();
        reportedLongText = null;
    }

    // Texts and lists --------------------------------------------------------------------------------

    /// <summary>Damaged texts already logged: each is reported once, however often it is read.</summary>
    static readonly HashSet<string> reportedDamage = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads an inventory text for showing. A damaged cell (saved text is outside input) shows as empty; the
    /// operations refuse to change such a text (<see cref="CanChangeInventory"/>), so its items are never lost.
    /// </summary>
    public static List<Inventory_Item> ParseInventoryItemsFromString(string str)
    {
        // A text never written is no damage: it reads as one empty cell, quietly.
        if (string.IsNullOrEmpty(str)) return new List<Inventory_Item> { new Inventory_Empty() };
        var pieces = FirstCells(str);
        var list = new List<Inventory_Item>(pieces.Count);
        bool damaged = false;
        foreach (var piece in pieces)
        {
            var cell = ParseCell(piece);
            damaged |= cell == null;
            list.Add(cell ?? new Inventory_Empty());
        }
        if (damaged) ReportDamage(str);
        return list;
    }

    /// <summary>The most cells an inventory has (the player's 16, a container's 16, the equipment's 6).</summary>
    public const int MaxCells = 16;
    /// <summary>Longer than any cell: three 32-bit numbers with signs and two ";".</summary>
    const int MaxCellChars = 40;

    static string? reportedLongText;

    /// <summary>
    /// The first <see cref="MaxCells"/> pieces of an inventory text, each cut past the length of any cell, so that a
    /// damaged text of millions of cells or one huge cell costs no more than a real one; what lies past them is
    /// ignored, logged once per text.
    /// </summary>
    static List<string> FirstCells(string text)
    {
        var cells = new List<string>(MaxCells);
        int start = 0;
        while (cells.Count < MaxCells)
        {
            int comma = text.IndexOf(',', start);
            int end = comma < 0 ? text.Length : comma;
            cells.Add(text.Substring(start, Math.Min(end - start, MaxCellChars + 1)));
            if (comma < 0) return cells;
            start = comma + 1;
        }
        if (!ReferenceEquals(text, reportedLongText))
        {
            reportedLongText = text;
            Log.Warn($"An inventory text of {text.Length} characters holds more than {MaxCells} cells; only the first {MaxCells} are read");
        }
        return cells;
    }

    /// <summary>A cell, or null for a damaged one.</summary>
    static Inventory_Item? ParseCell(string piece)
    {
        if (piece == "0") return new Inventory_Empty();
        var fields = piece.Split(';');
        if (fields.Length != 3 || !TryInt(fields[0], out int id) || !TryInt(fields[1], out int amount) || !TryInt(fields[2], out int health))
            return null;
        var item = InventoryItemList.getItemNameFromId(id);
        item.ItemAmount = amount;
        item.CurrentHealth = health;
        return item;
    }

    static bool IsDamaged(string text) =>
        !string.IsNullOrEmpty(text) && FirstCells(text).Any(piece => ParseCell(piece) == null);

    static void ReportDamage(string text)
    {
        if (reportedDamage.Add(text))
            Log.Warn($"Inventory text \"{Log.Quote(text)}\" is damaged: its readable cells are shown, and nothing changes it");
    }

    /// <summary>
    /// Whether an operation may change inventory <paramref name="inventoryID"/> (0 the player's, else a container's):
    /// not while its saved text is damaged, for a read that fails fails as a whole and changes nothing.
    /// </summary>
    public static bool CanChangeInventory(int inventoryID) => CanChange(inventoryID == 0 ? SaveKeys.PlayerInventory : ContainerKey(inventoryID));

    static bool CanChange(params TextKey[] keys)
    {
        foreach (var key in keys)
        {
            string text = Read(key);
            if (!IsDamaged(text)) continue;
            ReportDamage(text);
            return false;
        }
        return true;
    }

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static string ParseInventoryItemsToString(List<Inventory_Item> _itemList) =>
        string.Join(",", _itemList.Select(GetThisInventoryItemString));

    public static string GetThisInventoryItemString(Inventory_Item _item) =>
        ChangeItemAmountReturnItemString(_item, _item.ItemAmount);

    public static string ChangeItemAmountReturnItemString(Inventory_Item _item, int _newAmount) =>
        string.Create(CultureInfo.InvariantCulture, $"{_item.ItemID};{_newAmount};{_item.CurrentHealth}");

    public static int GetItemIDFromItemString(string itemStr) => ItemStringField(itemStr, 0);
    public static int GetItemAmountFromItemString(string itemStr) => ItemStringField(itemStr, 1);
    public static int GetItemHealthFromItemString(string itemStr) => ItemStringField(itemStr, 2);

    static int ItemStringField(string itemStr, int field)
    {
        var fields = (itemStr ?? "").Split(';');
        if (field < fields.Length && TryInt(fields[field], out int value)) return value;
        Log.Warn($"Item text \"{Log.Quote(itemStr)}\" has no whole number in field {field}; 0 is used");
        return 0;
    }

    public static Inventory_Item GetItemTypeFromID(int itemID) => InventoryItemList.getItemNameFromId(itemID);

    /// <summary>0 gives the player's cells; any other id a container's.</summary>
    public static List<Inventory_Item> GetInventoryItems(int inventoryID) =>
        ParseInventoryItemsFromString(Read(inventoryID == 0 ? SaveKeys.PlayerInventory : ContainerKey(inventoryID)));

    public static List<Inventory_Item> SetInventoryItems(List<Inventory_Item> _items)
    {
        if (CanChange(SaveKeys.PlayerInventory)) Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(_items));
        return GetInventoryItems(0);
    }

    public static List<Inventory_Item> GetEquipItems() => ParseInventoryItemsFromString(Read(SaveKeys.PlayerEquipInventory));

    /// <summary>
    /// Writes the worn cells. When a piece comes or goes (also a worn piece worn out by the player's hits), the
    /// equipment panel and the worn models follow, so its bonuses and its model leave with it.
    /// </summary>
    public static void SetEquipItems(List<Inventory_Item> _items)
    {
        if (!CanChange(SaveKeys.PlayerEquipInventory)) return;
        var before = GetEquipItems().Select(i => i.ItemName);
        Write(SaveKeys.PlayerEquipInventory, ParseInventoryItemsToString(_items));
        if (before.SequenceEqual(_items.Select(i => i.ItemName))) return;
        ItemFeedback.RefreshEquipPanel();
        GameObject.Find(ClothesHolderHandler.ObjectName)?.GetComponent<ClothesHolderHandler>()?.RefreshAllVisualClothing();
    }

    /// <summary>A parsed copy of player cell <paramref name="_slotNum"/>; an empty item for a cell the inventory lacks.</summary>
    public static Inventory_Item GetInvItemsAtSlotNumber(int _slotNum)
    {
        var list = GetInventoryItems(0);
        return HasCell(list, _slotNum, nameof(GetInvItemsAtSlotNumber)) ? list[_slotNum] : new Inventory_Empty();
    }

    public static string GetInventoryItemsString() => ParseInventoryItemsToString(GetInventoryItems(0));

    static bool HasCell(List<Inventory_Item> list, int cell, string operation)
    {
        if (cell >= 0 && cell < list.Count) return true;
        Log.Warn($"{operation}: cell {cell} is not among the {list.Count} cells of the inventory");
        return false;
    }

    // Queries --------------------------------------------------------------------------------------------

    /// <summary>
    /// The cell an added item goes to: a stackable item joins its first same-name cell (even past an empty one),
    /// anything else takes the first empty cell; -1 when there is none.
    /// </summary>
    public static int GetFirstEmptyOrStackableInventorySlotNumber(List<Inventory_Item> _inventoryItems, Inventory_Item? _inventoryItem)
    {
        int empty = _inventoryItems.FindIndex(c => c.ItemName == Empty);
        if (_inventoryItem is { ItemIsStackable: true })
        {
            int stack = _inventoryItems.FindIndex(c => c.ItemName == _inventoryItem.ItemName);
            if (stack >= 0) return stack;
        }
        return empty;
    }

    public static bool CheckIfInventoryItemCanBeAddedToPlayerInventory(Inventory_Item _item) =>
        GetFirstEmptyOrStackableInventorySlotNumber(GetInventoryItems(0), _item) >= 0;

    public static int GetTotalItemAmountInInventory(Inventory_Item _item) =>
        GetInventoryItems(0).Where(c => c.ItemName == _item.ItemName).Sum(c => c.ItemAmount);

    public static Inventory_Item FindItemInInventory(Inventory_Item _item) => CheckForFirstItemByItem(_item.ItemName);

    public static Inventory_Item CheckForFirstItemByItem(string _item) =>
        GetInventoryItems(0).FirstOrDefault(c => c.ItemName == _item) ?? new Inventory_Empty();

    public static int CheckForFirstItemByItemReturnCellNum(string _item) => GetInventoryItems(0).FindIndex(c => c.ItemName == _item);

    public static Inventory_Item CheckForFirstItemByItemAmmoType(Inventory_Item.InventoryAmmoType _type) =>
        GetInventoryItems(0).FirstOrDefault(c => c.ItemAmmoType == _type) ?? new Inventory_Empty();

    public static bool DoesInventoryContainAnyItems(List<Inventory_Item> _items) => _items.Any(c => c.ItemName != Empty);

    /// <summary>
    /// The selected hot-bar cell, -1 without an active hot bar. The hot bar mirrors its selection in the per-game
    /// "SelectedConstantInventoryCellNum" from the moment it is active, so that is where it is read.
    /// </summary>
    public static int GetSelectedConstantInventoryCellNum() =>
        GameObject.Find(ConstantInventoryPrefab.ObjectName) == null ? -1 : GameMemory.GetInt(CurrentGame.Id, SaveKeys.SelectedConstantInventoryCellNum);

    /// <summary>The held item: a parsed copy of the selected hot-bar cell, a club without a hot bar.</summary>
    public static Inventory_Item GetSelectedConstantInventoryItem()
    {
        int cell = GetSelectedConstantInventoryCellNum();
        return cell == -1 ? new Inventory_Club() : GetInvItemsAtSlotNumber(cell);
    }

    /// <summary>The held item as <see cref="GetSelectedConstantInventoryItem"/> gives it, from player cells already read (null without a hot bar).</summary>
    public static Inventory_Item SelectedConstantInventoryItemIn(int selectedCell, List<Inventory_Item>? cells)
    {
        if (selectedCell == -1 || cells == null) return new Inventory_Club();
        return HasCell(cells, selectedCell, nameof(GetInvItemsAtSlotNumber)) ? cells[selectedCell] : new Inventory_Empty();
    }

    // Changes ------------------------------------------------------------------------------------------

    /// <summary>Adds to the player's cells, saves and equips the held item again; null (and a message) when full.</summary>
    public static List<Inventory_Item>? AddItemToInventory(Inventory_Item _item)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return null;
        var list = GetInventoryItems(0);
        if (AddItemToCustomInventory(list, _item) == null)
        {
            ReportFullInventory();
            return null;
        }
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
        RaiseHeldCellChanged();
        ItemFeedback.RefreshInventoryPanel();
        ItemFeedback.RefreshHotBar();
        return list;
    }

    /// <summary>The message log's and the status bar's word that an item does not fit.</summary>
    public static void ReportFullInventory() => Report(Languages.Translate("You have no empty slots in inventory to take this item") + ".");

    /// <summary>Places the item in the given list by the cell rule; null when no cell fits. Writes nothing.</summary>
    public static List<Inventory_Item>? AddItemToCustomInventory(List<Inventory_Item> _inventoryItems, Inventory_Item _item)
    {
        int cell = GetFirstEmptyOrStackableInventorySlotNumber(_inventoryItems, _item);
        if (cell < 0) return null;
        if (_inventoryItems[cell].ItemIsStackable) _inventoryItems[cell].ItemAmount += _item.ItemAmount;
        else _inventoryItems[cell] = _item;
        return _inventoryItems;
    }

    /// <summary>Moves a cell onto another: a stackable same-name pair merges, anything else swaps. Writes nothing.</summary>
    public static List<Inventory_Item> AddOrSwapInventoryItemSlots(List<Inventory_Item> _inventoryItems, int _fromSlotNum, int _toSlotNum)
    {
        if (_fromSlotNum == _toSlotNum) return _inventoryItems;
        if (!HasCell(_inventoryItems, _fromSlotNum, nameof(AddOrSwapInventoryItemSlots))
            || !HasCell(_inventoryItems, _toSlotNum, nameof(AddOrSwapInventoryItemSlots))) return _inventoryItems;
        var moved = _inventoryItems[_fromSlotNum];
        var target = _inventoryItems[_toSlotNum];
        if (moved.ItemName == target.ItemName && moved.ItemIsStackable)
        {
            target.ItemAmount += moved.ItemAmount;
            _inventoryItems[_fromSlotNum] = new Inventory_Empty();
        }
        else
        {
            _inventoryItems[_fromSlotNum] = target;
            _inventoryItems[_toSlotNum] = moved;
        }
        return _inventoryItems;
    }

    /// <summary>
    /// Takes <paramref name="amountToRemove"/> units (-1: the item's own amount) from the player's same-name cells,
    /// first cell first. True also when fewer were there: callers compare the total first.
    /// </summary>
    public static bool RemovePlayerInventoryItem(Inventory_Item _itemToRemove, int amountToRemove)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return false;
        int left = amountToRemove == -1 ? _itemToRemove.ItemAmount : amountToRemove;
        var list = GetInventoryItems(0);
        for (int i = 0; i < list.Count && left > 0; i++)
        {
            if (list[i].ItemName != _itemToRemove.ItemName) continue;
            if (left < list[i].ItemAmount)
            {
                list[i].ItemAmount -= left;
                left = 0;
            }
            else
            {
                left -= list[i].ItemAmount;
                list[i] = new Inventory_Empty();
            }
            Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
        }
        return true;
    }

    public static List<Inventory_Item> RemoveInventoryItemAtSlotNumber(List<Inventory_Item> _inventoryItems, int cellNum, int amountToRemove)
    {
        if (!HasCell(_inventoryItems, cellNum, nameof(RemoveInventoryItemAtSlotNumber))) return _inventoryItems;
        _inventoryItems[cellNum].ItemAmount -= amountToRemove;
        if (_inventoryItems[cellNum].ItemAmount <= 0) _inventoryItems[cellNum] = new Inventory_Empty();
        return _inventoryItems;
    }

    /// <summary>One unit less in the first player cell of that name; false when there is none.</summary>
    public static bool DeductAnItem(string _itemName)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return false;
        var list = GetInventoryItems(0);
        int cell = list.FindIndex(c => c.ItemName == _itemName);
        if (cell < 0) return false;
        RemoveInventoryItemAtSlotNumber(list, cell, 1);
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
        ItemFeedback.RefreshHotBar();
        return true;
    }

    /// <summary>Spends uses of a cell; when none are left one unit goes. Uses are not saved, so each call starts afresh.</summary>
    public static void UseItem(int cellNum, int _numUses)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return;
        var list = GetInventoryItems(0);
        if (!HasCell(list, cellNum, nameof(UseItem))) return;
        list[cellNum].UsesLeft -= _numUses;
        if (list[cellNum].UsesLeft > 0) return;
        RemoveInventoryItemAtSlotNumber(list, cellNum, 1);
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
    }

    public static void ChangeItemToNewFromCellNum(int _fromCellNum, Inventory_Item _toItem)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return;
        var list = GetInventoryItems(0);
        if (!HasCell(list, _fromCellNum, nameof(ChangeItemToNewFromCellNum))) return;
        list[_fromCellNum] = _toItem;
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
        ItemFeedback.RefreshInventoryPanel();
        ItemFeedback.RefreshHotBar();
    }

    /// <summary>
    /// Wear of the held hot-bar cell: durability when it has some (a spent vessel becomes its empty vessel),
    /// else units. Saves, then equips the held item again.
    /// </summary>
    public static void DamageUseInventoryItem(int _damage)
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return;
        // The club held without a hot bar is no cell: it does not wear.
        int cell = GetSelectedConstantInventoryCellNum();
        if (cell == -1) return;
        var list = GetInventoryItems(0);
        if (!HasCell(list, cell, nameof(DamageUseInventoryItem))) return;
        var item = list[cell];
        bool broke = false;
        if (item.CurrentHealth != 0)
        {
            item.CurrentHealth -= _damage;
            if (item.CurrentHealth <= 0)
            {
                list[cell] = item.isReusable ?? new Inventory_Empty();
                broke = item.isReusable == null && item.ItemDegradable;
            }
        }
        else
        {
            item.ItemAmount -= _damage;
            if (item.ItemAmount <= 0) list[cell] = new Inventory_Empty();
        }
        if (broke) ItemFeedback.Chat(Languages.Translate("Your item has broke") + ".");
        SetInventoryItems(list);
        ItemFeedback.RefreshInventoryPanel();
        ItemFeedback.RefreshHotBar();
        RaiseHeldCellChanged();
    }

    /// <summary>Throws away the whole stack of the cell chosen for dropping.</summary>
    public static void DropSelectedItem()
    {
        if (!CanChange(SaveKeys.PlayerInventory)) return;
        var list = GetInventoryItems(0);
        int cell = GameMemory.GetInt(CurrentGame.Id, SaveKeys.SelectedItemCellNumToDrop);
        if (!HasCell(list, cell, nameof(DropSelectedItem))) return;
        list[cell] = new Inventory_Empty();
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(list));
        GameMemory.Set(CurrentGame.Id, SaveKeys.SelectedItemCellNumToDrop, -1);
        ItemFeedback.RefreshInventoryPanel();
        ItemFeedback.RefreshHotBar();
    }

    /// <summary>The equipment cell of a clothing slot (head, torso, pants, shoes, mask, vest), -1 for none.</summary>
    public static int EquipCellOf(Inventory_Item.InventoryClothingSlot slot) => slot switch
    {
        Inventory_Item.InventoryClothingSlot.Head => 0,
        Inventory_Item.InventoryClothingSlot.Torso => 1,
        Inventory_Item.InventoryClothingSlot.Pants => 2,
        Inventory_Item.InventoryClothingSlot.Shoes => 3,
        Inventory_Item.InventoryClothingSlot.Mask => 4,
        Inventory_Item.InventoryClothingSlot.Vest => 5,
        _ => -1,
    };

    /// <summary>
    /// Wears the clothing of a player cell; what was worn in that place goes back to the inventory, into the cell
    /// just freed when nothing comes earlier.
    /// </summary>
    public static void WearItem(int _slotNumToWearFrom)
    {
        if (!CanChange(SaveKeys.PlayerInventory, SaveKeys.PlayerEquipInventory)) return;
        var item = GetInvItemsAtSlotNumber(_slotNumToWearFrom);
        int e = EquipCellOf(item.InventoryClothingItemSlot);
        if (e < 0) return;
        var equip = GetEquipItems();
        if (equip.Count < EquipCellCount)
        {
            Log.Warn($"The saved equipment has {equip.Count} cells, not {EquipCellCount}; nothing is worn");
            return;
        }
        var previous = equip[e];
        equip = GetEquipItems();
        // Worn clothing is always one piece, whatever the cell held.
        item.ItemAmount = 1;
        equip[e] = item;

        if (item.InventoryClothingItemSlot == Inventory_Item.InventoryClothingSlot.Torso && !item.CanWearVestTooWithThis && equip[5].ItemName != Empty)
        {
            Report("Remove your vest before wearing this.");
            return;
        }
        if (item.InventoryClothingItemSlot == Inventory_Item.InventoryClothingSlot.Vest && equip.Any(c => !c.CanWearVestTooWithThis))
        {
            Report("You can't wear this with your current torso slot.");
            return;
        }

        var player = GetInventoryItems(0);
        RemoveInventoryItemAtSlotNumber(player, _slotNumToWearFrom, 1);
        // The freed cell always takes the old piece back, unless the cell held more than one; then check first.
        if (previous.ItemName != Empty && GetFirstEmptyOrStackableInventorySlotNumber(player, previous) < 0)
        {
            Report(Languages.Translate("You have no empty slots in inventory to take this item") + ".");
            return;
        }
        SetEquipItems(equip);
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(player));
        GameMemory.Set(CurrentGame.Id, SaveKeys.SelectedItemCellNumToDrop, -1);
        if (previous.ItemName != Empty) AddItemToInventory(previous);
        RefreshAfterClothingChange();
    }

    /// <summary>Takes off equipment cell <paramref name="_slotNumToRemove"/>; a full inventory leaves it worn.</summary>
    public static void UnwearItem(int _slotNumToRemove)
    {
        if (!CanChange(SaveKeys.PlayerInventory, SaveKeys.PlayerEquipInventory)) return;
        var equip = GetEquipItems();
        if (!HasCell(equip, _slotNumToRemove, nameof(UnwearItem)) || equip[_slotNumToRemove].ItemName == Empty) return;
        if (AddItemToInventory(equip[_slotNumToRemove]) == null) return;
        equip[_slotNumToRemove] = new Inventory_Empty();
        SetEquipItems(equip);
        RefreshAfterClothingChange();
    }

    static void RefreshAfterClothingChange()
    {
        ItemFeedback.RefreshHotBar();
        ItemFeedback.RefreshInventoryPanel();
    }

    /// <summary>Moves a whole player cell into container <paramref name="thisInventoryID"/>; a full container changes nothing.</summary>
    public static void TakeItemFromPlayerToItemInventory(int thisInventoryID, int _fromCellNum)
    {
        // Id 0 would read the player's own cells as the container's.
        if (thisInventoryID < 1)
        {
            Log.Warn($"{nameof(TakeItemFromPlayerToItemInventory)}: {thisInventoryID} is no container id");
            return;
        }
        if (!CanChange(SaveKeys.PlayerInventory, ContainerKey(thisInventoryID))) return;
        var player = GetInventoryItems(0);
        var container = GetInventoryItems(thisInventoryID);
        if (!HasCell(player, _fromCellNum, nameof(TakeItemFromPlayerToItemInventory))) return;
        var source = player[_fromCellNum];
        var copy = InventoryItemList.getItemClass(source.ItemName);
        copy.ItemAmount = source.ItemAmount;
        copy.CurrentHealth = source.CurrentHealth;
        if (AddItemToCustomInventory(container, copy) == null)
        {
            Report(Languages.Translate("You can not store this item here.  No empty slots") + ".");
            return;
        }
        player[_fromCellNum] = new Inventory_Empty();
        Write(ContainerKey(thisInventoryID), ParseInventoryItemsToString(container));
        Write(SaveKeys.PlayerInventory, ParseInventoryItemsToString(player));
        ItemFeedback.RefreshInventoryPanel();
        ItemFeedback.RefreshHotBar();
        UpdateItemInventoryItemParam(thisInventoryID);
        GameObject.FindWithTag("ItemInventoryPanel")?.SendMessage(MessageNames.UpdateInventoryView);
        ItemFeedback.ToggleWindowPanel("", "", "Back", "");
    }

    /// <summary>
    /// Copies a container's cells into its placed-object record: the record of the placed chest whose container id
    /// this is, never of whatever the player happens to face. Without such a chest in the scene nothing is rewritten.
    /// </summary>
    public static void UpdateItemInventoryItemParam(int thisInventoryID)
    {
        if (!CanChangeInventory(thisInventoryID)) return;
        var chest = Component.FindObjectsOfType<Item_Crate>().FirstOrDefault(c => c.CrateID == thisInventoryID && c.IsAlive());
        var placed = chest?.GetComponent<DeploySaving>();
        if (placed == null) return;
        var cells = ParseInventoryItemsToString(GetInventoryItems(thisInventoryID));
        placed.ResaveDeploy(Item_Crate.CrateDeployParam(thisInventoryID, placed.ItemName, cells));
    }

    /// <summary>A refusal goes to the message log and the status bar alike.</summary>
    static void Report(string text)
    {
        ItemFeedback.Chat(text);
        ItemFeedback.StatusWarning(text);
    }
}
