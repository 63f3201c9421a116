/*
 * Checks that a chest's contents stay the same in the two places they are saved: the container key
 * and the fifth field of the chest's deploy record. A chest is placed and activated, which opens
 * its panel beside the inventory, and clicks or panel calls then move items between the two. Tests
 * that skip activation set CurrentInventoryID themselves, because the panel finds its container
 * through that number. The fixture has to come first, since chests, panels and saved values all
 * live in the world and game it sets up.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Saves;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Items;

public class ContainerTests
{
    /// <summary>
    /// A cell is written as item number, amount and a third value. An empty cell is 0;1;0, so its
    /// amount is 1 and emptiness shows in the item number.
    /// </summary>
    const string Empty16 = "0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0,0;1;0";

    /// <summary>A chest placed the way placing does it: made from its template, saved under a new record, then set up.</summary>
    static GameObject PlaceChest(Vector3 at)
    {
        var chest = Templates.Instantiate(ContainerTemplates.WoodenChestTemplate, at, Quaternion.Identity)!;
        // Each new record takes the next number: in a fresh game the first chest is 1 and the
        // second is 2.
        chest.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        chest.BroadcastMessage("ActivateInworldObject");
        return chest;
    }

    static string Key(int id) => GameMemory.GetString(GameId, InventoryItemFunctions.ContainerKey(id));
    /// <summary>
    /// The fields are name, number, position, rotation, contents and scene, so index 4 holds the
    /// contents, themselves written as number~name~cells.
    /// </summary>
    static string[] Record(int id) => DeployRecord.ReadText(id).Split('*');

    [Fact]
    public void APlacedChestHasSixteenEmptyCellsAndOpensBesideTheInventory()
    {
        using var f = new ItemPanelFixture();
        var chest = PlaceChest(new Vector3(4, 0, 2));
        var crate = chest.GetComponent<Item_Crate>()!;
        Assert.Equal(1, crate.CrateID);
        Assert.Equal(Empty16, Key(1));
        // A newly placed chest's record holds sixteen bare zeros and the cloned object's name,
        // while its key already has full cells. The first store or take rewrites the record in the
        // key's form, under the plain name.
        Assert.Equal("1~Wooden chest(Clone)~0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0", Record(1)[4]);
        Assert.False(chest.GetComponent<DeploySaving>()!.DoesUpdateResaveOnTimer);

        chest.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        Assert.Equal(("Inventory", "ItemInventory"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        var panel = ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")!;
        Assert.Equal(1, panel.thisInventoryID);
        Assert.Equal(16, panel.InventoryItems.Count(i => i.ItemName == "empty"));
    }

    [Fact]
    public void StoringAndTakingMoveWholeCellsAndRewriteKeyAndRecordTogether()
    {
        using var f = new ItemPanelFixture();
        var chest = PlaceChest(new Vector3(4, 0, 2));
        f.PlayerCells = Cells16(("Log", 7), ("Stone Hatchet", 1));
        chest.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();

        // With a chest open, a click on a player's cell leads to the details page that offers
        // Store.
        f.Click("Cell 1");
        Assert.Equal(("ItemDetails InventoryLeft", "ItemInventory"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Equal("Store", ItemPanels.Caption(Live("UsageButton 1")));
        f.Click("UsageButton 1");
        // The hatchet goes to the first empty chest cell with its third value, 3000, intact.
        Assert.StartsWith("3;1;3000,0;1;0", Key(1));
        Assert.Equal("1~Wooden chest~" + Key(1), Record(1)[4]);
        Assert.Equal(Cells16(("Log", 7)), f.PlayerCells);
        Assert.Equal(("Inventory", "ItemInventory"), (f.Manager.LeftPanelString, f.Manager.RightPanelString));
        Assert.Same(IconOf("Stone Hatchet"), Picture("ItemInventory_CellImage0"));

        // Both panels have a "Cell 0", so the tag is needed to pick the chest's.
        var cell = World.Current.Objects.First(o => o.Name == "Cell 0" && o.CompareTag("ItemInventoryItem"));
        f.Click(cell);
        Assert.Equal("ItemDetails InventoryLoot", f.Manager.LeftPanelString);
        Assert.Equal("Take", ItemPanels.Caption(Live("UsageButton 1")));
        f.Click("UsageButton 1");
        Assert.Equal(Empty16, Key(1));
        Assert.Equal("1~Wooden chest~" + Empty16, Record(1)[4]);
        // The hatchet returns to the first free inventory cell, behind the logs.
        Assert.Equal("Log x7, Stone Hatchet x1", string.Join(", ", InventoryFixture.Names(f.PlayerCells).Split(", ").Take(2)));
    }

    [Fact]
    public void TakingIntoAFullInventoryLeavesBothAsTheyWere()
    {
        using var f = new ItemPanelFixture();
        PlaceChest(Vector3.Zero);
        GameMemory.Set(GameId, InventoryItemFunctions.ContainerKey(1), Cells16(("Apple", 2)));
        // Sixteen cells of one stone each leave no empty cell and no apples to join.
        string full = string.Join(",", Enumerable.Repeat("11;1;0", 16));
        f.PlayerCells = full;
        GameMemory.Set(GameId, SaveKeys.CurrentInventoryID, 1);
        f.Open("Inventory", "ItemInventory");
        ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")!.TakeItemFromItemToPlayerInventory(0);
        Assert.Equal((Cells16(("Apple", 2)), full), (Key(1), f.PlayerCells));
        Assert.Equal(["You have no empty slots in inventory to take this item."], f.Chat);
    }

    [Fact]
    public void MovingAStackOntoASameNameStackInsideTheChestMergesThemInKeyAndRecord()
    {
        using var f = new ItemPanelFixture();
        PlaceChest(Vector3.Zero);
        // Logs lie in cells 0 and 2. Moving 0 onto 2 gives 2 + 3 = 5 logs in cell 2 and empties
        // cell 0, while the stone stays put.
        GameMemory.Set(GameId, InventoryItemFunctions.ContainerKey(1), Cells16(("Log", 2), ("Stone", 1), ("Log", 3)));
        GameMemory.Set(GameId, SaveKeys.CurrentInventoryID, 1);
        f.Open("Inventory", "ItemInventory");
        var panel = ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")!;
        panel.StartMovingInventoryItem(0);
        panel.MoveInventoryItem(2);
        Assert.StartsWith("0;1;0,11;1;0,7;5;0", Key(1));
        // Only the key was filled by hand above, so a match here shows that the move itself
        // rewrote the record.
        Assert.Equal("1~Wooden chest~" + Key(1), Record(1)[4]);
        // -1 means that no cell is being moved.
        Assert.Equal(-1, panel.movingCellNum);
    }

    [Fact]
    public void StoreGoesToTheChestWhosePanelIsOpenAndOnlyItsRecordIsRewritten()
    {
        using var f = new ItemPanelFixture();
        PlaceChest(new Vector3(1, 0, 0));
        var second = PlaceChest(new Vector3(9, 0, 0));
        // Kept as whole text, so that any rewrite of the first chest's record that changes it is
        // noticed.
        string firstRecord = DeployRecord.ReadText(1);
        f.PlayerCells = Cells16(("Log", 7));
        second.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        f.Click("Cell 0");
        f.Click("UsageButton 1");
        Assert.StartsWith("7;7;0", Key(2));
        Assert.Equal(Empty16, Key(1));
        Assert.Equal(firstRecord, DeployRecord.ReadText(1));
        Assert.Equal("2~Wooden chest~" + Key(2), Record(2)[4]);
    }

    [Fact]
    public void APanelDrawsFromTheContainerKeyAndFromTheRecordOnlyWhenTheKeyWasNeverWritten()
    {
        using var f = new ItemPanelFixture();
        // Only the record is written, and no chest stands in the world: the panel needs just the
        // container's number.
        DeployRecord.WriteText(6, "Wooden chest*6*0,0,0*(0.0, 0.0, 0.0, 1.0)*6~Wooden chest~" + Cells16(("Apple", 3)) + "*MainWorld");
        GameMemory.Set(GameId, SaveKeys.CurrentInventoryID, 6);
        f.Open("Inventory", "ItemInventory");
        var panel = ItemPanels.Find<ItemInventoryPrefab>("ItemInventoryPanel")!;
        Assert.Equal(("Apple", 3), (panel.InventoryItems[0].ItemName, panel.InventoryItems[0].ItemAmount));

        // The record still says apples, so seeing logs after the redraw proves that the key wins
        // once it exists.
        GameMemory.Set(GameId, InventoryItemFunctions.ContainerKey(6), Cells16(("Log", 1)));
        panel.UpdateInventoryView();
        Assert.Equal("Log", panel.InventoryItems[0].ItemName);
    }

    [Fact]
    public void AChestWhoseRecordIsInTheStoreStandsInItsSceneWithItsContents()
    {
        string cells = Cells16(("Iron ore", 4), ("Torch", 1));
        using var f = new ItemPanelFixture(seed: store =>
        {
            // The highest record number is 3, and records 1 and 2 do not exist, so loading has to
            // get past those gaps. The seed fills the store before the DeployManager is built.
            store.Set(SaveKeys.MaxNumberItemsDeployed, 3, GameId);
            store.Set(DeployRecord.Key(3), "Wooden chest*3*12.5,40,-7.25*(0.0, 0.7, 0.0, 0.7)*3~Wooden chest~" + cells + "*MainWorld", GameId);
            store.Set(InventoryItemFunctions.ContainerKey(3), cells, GameId);
        }, build: () => new GameObject("_WorldManager").AddComponent<DeployManager>());

        var chest = World.Current.Objects.Single(o => o.GetComponent<Item_Crate>() is { CrateID: 3 });
        Assert.Equal(new Vector3(12.5f, 40f, -7.25f), chest.Transform.Position);
        // The crate has its items from loading alone, before a panel is opened.
        Assert.Equal("Iron ore", chest.GetComponent<Item_Crate>()!.CrateItems[0].ItemName);
        chest.GetComponent<InworldItem>()!.Activate();
        f.Host.RunFrame();
        Assert.Equal("4", Text("ItemInventory_CellText0"));
        Assert.Same(IconOf("Torch"), Picture("ItemInventory_CellImage1"));
    }
}
