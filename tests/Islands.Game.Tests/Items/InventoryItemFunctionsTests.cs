/*
 * Exercises the static inventory functions on cell texts held in game memory. A text is a
 * comma-separated list of cells, each written as kind number, amount and durability. A test builds
 * the fixture first, because it creates the current game and the scene that the functions look at,
 * then writes the cells, calls an operation and compares the stored text, raw or through Names.
 * Refusals are checked twice over: the text must be unchanged and the chat must carry the message.
 * Events, the weapon controller and game memory are static, so state has to be set up and released
 * per test.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Tests.Items.InventoryFixture;
using F = Islands.Game.Items.InventoryItemFunctions;

namespace Islands.Game.Tests.Items;

public class InventoryItemFunctionsTests
{
    /// <summary>
    /// Expected in the chat and in the status lines whenever an item finds neither a matching stack
    /// nor an empty cell.
    /// </summary>
    const string Full = "You have no empty slots in inventory to take this item.";

    /// <summary>
    /// Only the amount is set; the durability stays the one the kind list gives, as it does in
    /// Cells.
    /// </summary>
    static Inventory_Item Item(string name, int amount = 1)
    {
        var item = InventoryItemList.getItemClass(name);
        item.ItemAmount = amount;
        return item;
    }

    /// <summary>
    /// A matching stack wins over an earlier empty cell: 3 logs join the 2 in cell 1 and make 5,
    /// although cell 0 is free. Hatchets do not stack, so the second one takes the empty cell.
    /// Arrows without a stack go whole into the first empty cell.
    /// </summary>
    public static TheoryData<string, string, int, string> Adds => new()
    {
        // before, added kind, amount, after
        { Cells(("empty", 1), ("Log", 2)), "Log", 3, "empty x1, Log x5" },
        { Cells(("Stone Hatchet", 1), ("empty", 1)), "Stone Hatchet", 1, "Stone Hatchet x1, Stone Hatchet x1" },
        { Cells(("Stone", 1), ("empty", 1), ("Log", 1)), "Log", 4, "Stone x1, empty x1, Log x5" },
        { Cells(("Stone", 1), ("empty", 1)), "Wooden arrow", 20, "Stone x1, Wooden arrow x20" },
    };

    [Theory]
    [MemberData(nameof(Adds))]
    public void AddingStacksOrTakesTheFirstEmptyCell(string before, string kind, int amount, string after)
    {
        using var f = new InventoryFixture();
        f.Player = before;
        // A non-null result means the item was taken; the full inventory further down gives null.
        Assert.NotNull(F.AddItemToInventory(Item(kind, amount)));
        Assert.Equal(after, Names(f.Player));
        Assert.Empty(f.Chat);
    }

    // A damaged cell fails the whole read: the operation changes nothing anywhere, so the item in it is not lost.
    public static TheoryData<string, Action> OnADamagedText => new()
    {
        { "add", () => F.AddItemToInventory(Item("Log")) },
        { "remove", () => F.RemovePlayerInventoryItem(Item("Stone"), 1) },
        { "deduct", () => F.DeductAnItem("Stone") },
        { "use", () => F.UseItem(0, 99) },
        { "change", () => F.ChangeItemToNewFromCellNum(0, Item("Log")) },
        { "wear", () => F.DamageUseInventoryItem(1) },
        { "drop", () => F.DropSelectedItem() },
        { "set", () => F.SetInventoryItems([Item("Log")]) },
        { "dress", () => F.WearItem(2) },
        { "undress", () => F.UnwearItem(0) },
        { "store", () => F.TakeItemFromPlayerToItemInventory(5, 0) },
    };

    [Theory]
    [MemberData(nameof(OnADamagedText))]
    public void AnOperationOnADamagedInventoryTextChangesNothingAndLogsTheTextOnce(string operation, Action act)
    {
        using var f = new InventoryFixture();
        // The second cell has two fields where three are needed, which makes the text damaged. Its
        // neighbours are valid on purpose: the operations aim at the Stone in cell 0 or the shirt
        // in cell 2, and cell 3 is free, so none of them can stop merely for want of a target or
        // of room.
        string player = Cells(("Stone", 2)) + ",7;5," + Cells(("Cloth shirt M", 1), ("empty", 1));
        string equip = Cells(("Cloth pants M", 1), ("empty", 1), ("empty", 1), ("empty", 1), ("empty", 1), ("empty", 1));
        f.Player = player;
        f.Equip = equip;
        f.SelectedCell = 0;
        // The drop needs a chosen cell and the store needs a container with room; without these
        // two lines both would have nothing to do even on a healthy text.
        GameMemory.Set(GameId, SaveKeys.SelectedItemCellNumToDrop, 0);
        GameMemory.Set(GameId, F.ContainerKey(5), "0");

        // The second call shows that the damage is logged once for the text and not once for each
        // read.
        act();
        act();

        // The operation's name rides along, so that a failure says which one wrote.
        Assert.Equal((operation, player, equip, "0"), (operation, f.Player, f.Equip, GameMemory.GetString(GameId, F.ContainerKey(5))));
        Assert.Single(f.Lines, l => l.Contains("damaged"));
        // The panels still show what can be read.
        Assert.Equal("Stone x2, empty x1, Cloth shirt M x1, empty x1", Names(player));
    }

    [Fact]
    public void AddingToAFullInventoryReportsOnceAndWritesNothing()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Stone", 1), ("Log", 2));
        // There is no Apple to stack on and no empty cell, so the add is refused with null. A Log
        // would still fit, because its stack can grow; the two checks at the end tell these cases
        // apart without adding anything.
        Assert.Null(F.AddItemToInventory(Item("Apple")));
        Assert.Equal(Cells(("Stone", 1), ("Log", 2)), f.Player);
        Assert.Equal([Full], f.Chat);
        Assert.Equal([Full], f.Status);
        Assert.False(F.CheckIfInventoryItemCanBeAddedToPlayerInventory(Item("Apple")));
        Assert.True(F.CheckIfInventoryItemCanBeAddedToPlayerInventory(Item("Log")));
    }

    [Fact]
    public void TheFullMessageIsTranslatedBeforeItsFullStop()
    {
        using var f = new InventoryFixture();
        f.Store.SetString(Languages.CurrentLanguageKey, "Dutch");
        // Storing the language key is not enough: UpdateLanguage has to read it before the message
        // is produced.
        Islands.Game.Kit.Languages.UpdateLanguage();
        f.Player = Cells(("Stone", 1));
        F.AddItemToInventory(Item("Apple"));
        Assert.Equal(["Geen lege plekken in je inventaris om dit voorwerp te pakken."], f.Chat);
    }

    [Fact]
    public void AnAddEquipsTheSelectedHotBarItemAgain()
    {
        using var f = new InventoryFixture(weaponController: true);
        f.Player = Cells(("empty", 1), ("empty", 1), ("Torch", 1));
        f.SelectedCell = 2;
        // The Log lands in cell 0, away from the selected cell 2, and yet the add makes the
        // controller hold the Torch with its cell number.
        F.AddItemToInventory(Item("Log"));
        Assert.Equal(("Torch", 2), (WeaponController.instance!.CurrentItem!.ItemName, WeaponController.instance.CurrentItemCellNum));
    }

    [Fact]
    public void AddsAndWearsReportTheHeldCellChangedWhileRemovalsAndDropsLeaveTheHeldItemAlone()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Stone Hatchet", 1), ("Log", 4), ("empty", 1));
        f.SelectedCell = 0;
        var raised = new List<string>();
        string step = "";
        // The handler notes the step that is running, so the list shows both which operations
        // raised the event and how often.
        void Count() => raised.Add(step);
        F.HeldCellChanged += Count;
        try
        {
            step = "add"; F.AddItemToInventory(Item("Stone"));
            step = "wear"; F.DamageUseInventoryItem(1);
            step = "remove"; F.RemovePlayerInventoryItem(Item("Log"), 2);
            step = "deduct"; F.DeductAnItem("Stone");
            // Two of the four logs are left in cell 1 by now, so the drop has a stack to throw
            // away, and it is not the held cell 0.
            step = "drop"; GameMemory.Set(GameId, SaveKeys.SelectedItemCellNumToDrop, 1); F.DropSelectedItem();
        }
        finally
        {
            // The event is static: a handler left on it would go on being called by later tests.
            F.HeldCellChanged -= Count;
        }
        Assert.Equal(new[] { "add", "wear" }, raised);
    }

    [Fact]
    public void WithoutAHotBarTheHeldItemIsAClub()
    {
        using var f = new InventoryFixture(hotBar: false);
        f.Player = Cells(("Torch", 1));
        // The Torch lies in cell 0, but without a ConstantInventory object there is no selection
        // at all, so the cell number is -1 and a club stands in for the item.
        Assert.Equal(-1, F.GetSelectedConstantInventoryCellNum());
        Assert.IsType<Inventory_Club>(F.GetSelectedConstantInventoryItem());
    }

    /// <summary>
    /// Taking 5 empties the stack of 2 and then the stack of 3. Asking for 10 when only 9 exist
    /// empties all three stacks and still returns true. An amount of -1 takes a single unit,
    /// leaving 1 in the first stack.
    /// </summary>
    [Theory]
    [InlineData(5, "empty x1, empty x1, Log x4, Stone x1")]
    [InlineData(2, "empty x1, Log x3, Log x4, Stone x1")]
    [InlineData(10, "empty x1, empty x1, empty x1, Stone x1")]
    [InlineData(-1, "Log x1, Log x3, Log x4, Stone x1")]
    public void RemovingByNameEmptiesCellsFirstToLast(int amount, string after)
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Log", 2), ("Log", 3), ("Log", 4), ("Stone", 1));
        // The total runs over all stacks of the name: 2 + 3 + 4.
        Assert.Equal(9, F.GetTotalItemAmountInInventory(Item("Log")));
        Assert.True(F.RemovePlayerInventoryItem(Item("Log"), amount));
        Assert.Equal(after, Names(f.Player));
    }

    [Fact]
    public void FindingDeductingAndUsing()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Stone", 1), ("Wooden arrow", 3), ("Apple", 2));
        Assert.Equal(1, F.CheckForFirstItemByItemReturnCellNum("Wooden arrow"));
        Assert.Equal("Wooden arrow", F.CheckForFirstItemByItemAmmoType(Inventory_Item.InventoryAmmoType.Arrow).ItemName);
        // A search that fails gives the "empty" item when an item is asked for and -1 when a cell
        // number is asked for, so callers must not test for null here.
        Assert.Equal("empty", F.CheckForFirstItemByItem("Log").ItemName);
        Assert.Equal(-1, F.CheckForFirstItemByItemReturnCellNum("Log"));

        Assert.True(F.DeductAnItem("Stone"));
        // The only Stone went with the first call, so the second finds nothing and reports false.
        Assert.False(F.DeductAnItem("Stone"));
        // The arguments are the cell and the amount: one of the two apples in cell 2 goes.
        F.UseItem(2, 1);
        Assert.Equal("empty x1, Wooden arrow x3, Apple x1", Names(f.Player));
    }

    [Fact]
    public void MovingMergesSameNameStacksElseSwaps()
    {
        var list = F.ParseInventoryItemsFromString(Cells(("Log", 2), ("Log", 3), ("Stone Hatchet", 1), ("Stone Hatchet", 1)));
        // The stack moves into the target cell, 2 + 3 = 5, and the source cell becomes empty.
        F.AddOrSwapInventoryItemSlots(list, 0, 1);
        Assert.Equal("empty x1, Log x5, Stone Hatchet x1, Stone Hatchet x1", Names(F.ParseInventoryItemsToString(list)));
        // Two hatchets share a name but must not merge, so both are still there afterwards. Next
        // the Log and a hatchet change places, and last a cell is moved onto itself, which must
        // neither double nor empty it.
        F.AddOrSwapInventoryItemSlots(list, 2, 3);
        F.AddOrSwapInventoryItemSlots(list, 1, 2);
        F.AddOrSwapInventoryItemSlots(list, 1, 1);
        Assert.Equal("empty x1, Stone Hatchet x1, Log x5, Stone Hatchet x1", Names(F.ParseInventoryItemsToString(list)));
    }

    public static TheoryData<string, int, string, string?> Wear => new()
    {
        // held cell, wear, after, message
        { "11;3;0", 1, "Stone x2", null },                      // no durability: units go
        { "3;1;5", 7, "empty x1", "Your item has broke." },     // a tool with 5 left takes 7
        { "129;1;1", 1, "Empty waterskin x1", null },           // the last sip leaves the empty vessel
        { "78;1;1", 1, "Steel bowl x1", null },
    };

    [Theory]
    [MemberData(nameof(Wear))]
    public void WearOfTheHeldCell(string cell, int wear, string after, string? message)
    {
        using var f = new InventoryFixture(weaponController: true);
        // The worn cell sits behind an empty one, so wear that ignored the selected cell number
        // would show up in the result.
        f.Player = "0," + cell;
        f.SelectedCell = 1;
        F.DamageUseInventoryItem(wear);
        Assert.Equal("empty x1, " + after, Names(f.Player));
        // A null message means the chat must stay silent, also when a vessel runs empty.
        Assert.Equal(message == null ? [] : [message], f.Chat);
        // Materials are held as bare hands, so the held cell's kind is what follows the wear.
        Assert.Equal(after[..after.LastIndexOf(" x")], WeaponController.instance!.CurrentItemCellKind);
    }

    [Fact]
    public void TheClubHeldWithoutAHotBarDoesNotWearAnyCell()
    {
        using var f = new InventoryFixture(hotBar: false);
        f.Player = Cells(("Stone Hatchet", 1), ("Log", 3));
        // A cell number is stored in memory, but without a hot bar it does not count: the
        // selection is -1 and the 50 points of wear reach no cell.
        f.SelectedCell = 0;
        F.DamageUseInventoryItem(50);
        Assert.Equal(Cells(("Stone Hatchet", 1), ("Log", 3)), f.Player);
    }

    [Fact]
    public void ABucketOfWaterGivesFiveDrinks()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Wooden bucket of water", 1));
        f.SelectedCell = 0;
        // The bucket starts with its kind's own durability. Four drinks bring it down to 1, and
        // the fifth replaces the item with the empty bucket instead of removing it.
        for (int i = 0; i < 4; i++) F.DamageUseInventoryItem(1);
        Assert.Equal("43;1;1", f.Player);
        F.DamageUseInventoryItem(1);
        Assert.Equal("Wooden bucket x1", Names(f.Player));
    }

    [Fact]
    public void DroppingThrowsAwayTheWholeStack()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Log", 8), ("Stone", 2));
        GameMemory.Set(GameId, SaveKeys.SelectedItemCellNumToDrop, 0);
        F.DropSelectedItem();
        Assert.Equal("empty x1, Stone x2", Names(f.Player));
        // The drop resets the chosen cell to -1, which is why repeating it leaves the Stone alone.
        Assert.Equal(-1, GameMemory.GetInt(GameId, SaveKeys.SelectedItemCellNumToDrop));
        F.DropSelectedItem();
        Assert.Equal("empty x1, Stone x2", Names(f.Player));
    }

    /// <summary>
    /// The short form of six empty equipment cells. Reading accepts it, but a write turns each into
    /// "0;1;0", so finding this text unchanged proves that nothing was written.
    /// </summary>
    const string NoEquip = "0,0,0,0,0,0";

    /// <summary>
    /// Builds the written form of an equipment text with a single piece worn. The cell number
    /// depends on the kind of clothing: the cases here use 0 for helmets, 1 for jackets, 3 for
    /// boots, 4 for the balaclava and 5 for vests.
    /// </summary>
    static string EquipWith(int cell, string name)
    {
        var cells = Enumerable.Repeat("0;1;0", 6).ToArray();
        cells[cell] = Cells((name, 1));
        return string.Join(",", cells);
    }

    [Fact]
    public void WearingPutsClothesInTheirCellAndSwapsTheOldPieceBackEvenWhenFull()
    {
        using var f = new InventoryFixture();
        f.Equip = NoEquip;
        f.Player = Cells(("Stone", 1), ("Heavy helmet M", 1), ("Leather jacket M", 1));
        F.WearItem(1);
        Assert.Equal(EquipWith(0, "Heavy helmet M"), f.Equip);
        Assert.Equal("Stone x1, empty x1, Leather jacket M x1", Names(f.Player));

        // No cell is empty this time. The old helmet fits only because the new one frees its own
        // cell, so the exchange needs no spare room.
        f.Player = Cells(("Stone", 1), ("Light helmet M", 1), ("Leather jacket M", 1));
        F.WearItem(1);
        Assert.Equal(EquipWith(0, "Light helmet M"), f.Equip);
        Assert.Equal("Stone x1, Heavy helmet M x1, Leather jacket M x1", Names(f.Player));
        // No cell stays chosen for dropping after the clothes are put on, so a following drop
        // would not hit the piece swapped into cell 1.
        Assert.Equal(-1, GameMemory.GetInt(GameId, SaveKeys.SelectedItemCellNumToDrop));
        Assert.Empty(f.Chat);
    }

    /// <summary>
    /// The conflict is tested from both sides, since each has its own message: a jacket over a worn
    /// vest, and a vest over a worn jacket.
    /// </summary>
    [Theory]
    [InlineData(5, "Armor vest M", "Leather jacket M", "Remove your vest before wearing this.")]
    [InlineData(1, "Leather jacket M", "Radiation vest F", "You can't wear this with your current torso slot.")]
    public void AJacketAndAVestDoNotGoTogether(int wornCell, string worn, string wearing, string message)
    {
        using var f = new InventoryFixture();
        f.Equip = EquipWith(wornCell, worn);
        // The empty cell rules out a lack of room as the cause of the refusal.
        f.Player = Cells((wearing, 1), ("empty", 1));
        F.WearItem(0);
        Assert.Equal(EquipWith(wornCell, worn), f.Equip);
        Assert.Equal(Cells((wearing, 1), ("empty", 1)), f.Player);
        Assert.Equal([message], f.Chat);
        Assert.Equal([message], f.Status);
    }

    [Fact]
    public void ClothingFromAStackOfTwoIsWornAsOnePieceAndNeverPushesTheOldOneOut()
    {
        using var f = new InventoryFixture();
        f.Equip = EquipWith(3, "Light boots M");
        // Wearing one of two boots leaves the other in cell 0, so the old pair needs another cell.
        // With Stone in cell 1 there is none and everything stays as it was; with cell 1 empty the
        // old pair goes there.
        f.Player = Cells(("Heavy boots M", 2), ("Stone", 1));
        F.WearItem(0);
        Assert.Equal(EquipWith(3, "Light boots M"), f.Equip);
        Assert.Equal([Full], f.Chat);

        f.Player = Cells(("Heavy boots M", 2), ("empty", 1));
        F.WearItem(0);
        Assert.Equal(EquipWith(3, "Heavy boots M"), f.Equip);
        Assert.Equal("Heavy boots M x1, Light boots M x1", Names(f.Player));
    }

    [Fact]
    public void WearingSomethingThatIsNoClothingChangesNothing()
    {
        using var f = new InventoryFixture();
        f.Equip = NoEquip;
        f.Player = Cells(("Log", 3));
        F.WearItem(0);
        Assert.Equal((NoEquip, Cells(("Log", 3))), (f.Equip, f.Player));
    }

    [Fact]
    public void TakingOffIntoAFullInventoryLeavesItWorn()
    {
        using var f = new InventoryFixture();
        f.Equip = EquipWith(4, "Balaclava F");
        f.Player = Cells(("Log", 3));
        // The number is the equipment cell, not a cell of the player's inventory.
        F.UnwearItem(4);
        Assert.Equal(EquipWith(4, "Balaclava F"), f.Equip);
        Assert.Equal([Full], f.Chat);

        f.Player = Cells(("Log", 3), ("empty", 1));
        F.UnwearItem(4);
        Assert.Equal("0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0", f.Equip);
        Assert.Equal("Log x3, Balaclava F x1", Names(f.Player));
    }

    [Fact]
    public void StoringInAContainerKeepsKindAmountAndDurabilityAndRewritesItsRecord()
    {
        DeploySaving? chest = null;
        using var f = new InventoryFixture(build: () =>
        {
            var go = new GameObject("Deployed_Wooden chest(Clone)");
            chest = go.AddComponent<DeploySaving>();
            chest.ItemName = "Wooden chest";
            chest.myID = 4;
            go.AddComponent<Item_Crate>().CrateID = 4;
            // Another placed object with the same number as a container, but no chest: its record is left alone.
            var firepit = new GameObject("Deployed_Firepit(Clone)").AddComponent<DeploySaving>();
            firepit.ItemName = "Firepit";
            firepit.myID = 5;
        });
        // Number 5 has a placed object, a record and container contents, so an update that went by
        // the number alone would rewrite this record.
        GameMemory.Set(GameId, DeployRecord.Key(5), "Firepit*5*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld");
        GameMemory.Set(GameId, F.ContainerKey(5), Cells(("Log", 1)));
        F.UpdateItemInventoryItemParam(5);
        Assert.Equal("Firepit*5*0,0,0*(0.0, 0.0, 0.0, 1.0)**MainWorld", GameMemory.GetString(GameId, DeployRecord.Key(5)));
        string container = string.Join(",", Enumerable.Repeat("0;1;0", 16));
        GameMemory.Set(GameId, F.ContainerKey(4), container);
        // A durability of 1234 is given by hand so that a store which rebuilt the item from its
        // kind would be noticed.
        f.Player = "3;1;1234," + Cells(("Log", 7));
        F.TakeItemFromPlayerToItemInventory(4, 0);
        // Cell 1 is still the right number after the first store, because an emptied cell keeps
        // its place and the cells behind it do not move up.
        F.TakeItemFromPlayerToItemInventory(4, 1);

        string stored = GameMemory.GetString(GameId, F.ContainerKey(4));
        Assert.StartsWith("3;1;1234,7;7;0,0;1;0", stored);
        Assert.Equal("0;1;0,0;1;0", f.Player);
        // The record's fields are separated by "*". Field 4, which is empty in the firepit's
        // record, holds the number, the name and the stored cells of the chest, joined by "~", and
        // has to follow every store.
        var record = GameMemory.GetString(GameId, DeployRecord.Key(4)).Split('*');
        Assert.Equal(("Wooden chest", "4", "MainWorld"), (record[0], record[1], record[5]));
        Assert.Equal("4~Wooden chest~" + stored, record[4]);
    }

    [Fact]
    public void AFullContainerTakesNothing()
    {
        using var f = new InventoryFixture();
        // All 16 cells hold Stone, so a Log finds neither a stack nor an empty cell. The item must
        // then stay with the player, and the message differs from the one for a full inventory.
        string container = string.Join(",", Enumerable.Repeat(Cells(("Stone", 1)), 16));
        GameMemory.Set(GameId, F.ContainerKey(2), container);
        f.Player = Cells(("Log", 7));
        F.TakeItemFromPlayerToItemInventory(2, 0);
        Assert.Equal((container, Cells(("Log", 7))), (GameMemory.GetString(GameId, F.ContainerKey(2)), f.Player));
        Assert.Equal(["You can not store this item here.  No empty slots."], f.Chat);
    }

    [Fact]
    public void ContainersAndThePlayerAreReadUnderTheirOwnKeys()
    {
        using var f = new InventoryFixture();
        f.Player = Cells(("Log", 1));
        GameMemory.Set(GameId, F.ContainerKey(12), Cells(("Stone", 2), ("Apple", 1)));
        // Number 0 reads the player's own cells; 12 reads the container stored under that number.
        Assert.Equal("Log x1", Names(F.ParseInventoryItemsToString(F.GetInventoryItems(0))));
        Assert.Equal("Stone x2, Apple x1", Names(F.ParseInventoryItemsToString(F.GetInventoryItems(12))));
        Assert.True(F.DoesInventoryContainAnyItems(F.GetInventoryItems(12)));
        // Both spellings of an empty cell count as nothing, even though the second carries an
        // amount of 1.
        Assert.False(F.DoesInventoryContainAnyItems(F.ParseInventoryItemsFromString("0,0;1;0")));
    }
}
