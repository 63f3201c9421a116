/*
 * Drives the hot bar through a headless host and checks selection, equipping and drawing. The
 * tests put the player's cells into game memory as text, act through the wheel, a click or a
 * direct Refresh, then read the outcome from game memory, the live scene objects and the static
 * WeaponController.instance. Selected cell and held item are separate state, so a test may have to
 * check both.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Items.Panels;
using Islands.Game.Player;
using Islands.Game.Saves;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Items;

public class HotBarTests
{
    /// <summary>
    /// Cells run from 0 to 7. A negative wheel value steps up, so 7 goes to 0, and a positive one
    /// steps down, so 0 goes to 7.
    /// </summary>
    [Theory]
    [InlineData(7, -1f, 0)]
    [InlineData(0, 1f, 7)]
    [InlineData(3, -1f, 4)]
    [InlineData(3, 1f, 2)]
    public void TheWheelStepsThroughTheCellsAndWrapsAround(int from, float wheel, int to)
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 2));
        // The starting cell must be stored before the frame runs, because the step is counted from
        // it.
        GameMemory.Set(GameId, SaveKeys.SelectedConstantInventoryCellNum, from);
        f.Host.Input.Scroll(wheel);
        f.Host.RunFrame();
        Assert.Equal(to, f.SelectedHotBarCell);
        Assert.Equal(to, InventoryItemFunctions.GetSelectedConstantInventoryCellNum());
    }

    [Fact]
    public void WhileBoatingTheWheelChangesNothingButATapStillEquipsTheTappedCell()
    {
        using var f = new ItemPanelFixture(boating: true);
        f.PlayerCells = Cells16(("Log", 2), ("Stone", 1), ("Apple", 1), ("Torch", 1));
        f.Host.Input.Scroll(-1f);
        f.Host.RunFrame();
        Assert.Equal(0, f.SelectedHotBarCell);

        f.Click("ConstantCell 3");
        // The tap equips the Torch of cell 3 while the stored selection stays 0, so held item and
        // selected cell differ here.
        Assert.Equal(0, f.SelectedHotBarCell);
        Assert.Equal("Torch", WeaponController.instance!.CurrentItem!.ItemName);
    }

    [Fact]
    public void ATapSelectsFramesAndEquipsTheCell()
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(("Log", 2), ("Stone", 1), ("Apple", 1));
        f.Click("ConstantCell 2");
        Assert.Equal(2, f.SelectedHotBarCell);
        Assert.Equal("Apple", WeaponController.instance!.CurrentItem!.ItemName);
        var border = Live("SelectedItemBorder").Transform.Position;
        var cell = Live("ConstantCell 2").Transform.Position;
        // Only X and Y have to match; the depth of the border is left open.
        Assert.Equal((cell.X, cell.Y), (border.X, border.Y));
    }

    [Fact]
    public void CellsShowIconsAmountsAboveOneAndBarsOnlyForDegradableItems()
    {
        using var f = new ItemPanelFixture();
        // An unknown kind reads as an empty cell holding 4: it shows no amount.
        f.PlayerCells = InventoryFixture.Cells(("Log", 5), ("Apple", 1), ("Stone Hatchet", 1)) + ",999;4;0,0,0,0,0";
        var hotBar = GameObject.Find("ConstantInventory")!.GetComponent<ConstantInventoryPrefab>()!;
        // The cells were changed in memory without running a frame, so the bar is redrawn by hand.
        hotBar.Refresh();
        Assert.Equal(["5", "", "", ""], Enumerable.Range(0, 4).Select(i => Text("ConstantCellText" + i)));
        Assert.Same(IconOf("Log"), Picture("ConstantCellImage0"));
        Assert.Equal([false, false, true, false], hotBar.itemHealthBars.Take(4).Select(b => b!.ActiveSelf));
    }

    public static TheoryData<string, string, bool> HeldItems => new()
    {
        // held cell, name shown, bar shown
        { "129;1;4", "Waterskin(4)", false },
        { "3;1;1500", "Stone Hatchet", true },
        { "0;1;0", "", false },
    };

    [Theory]
    [MemberData(nameof(HeldItems))]
    public void TheLargeViewNamesTheHeldItemWithItsSipsOrShowsItsBar(string cell, string name, bool bar)
    {
        using var f = new ItemPanelFixture();
        f.PlayerCells = cell + ",0,0,0,0,0,0,0";
        var hotBar = GameObject.Find("ConstantInventory")!.GetComponent<ConstantInventoryPrefab>()!;
        hotBar.Refresh();
        Assert.Equal(name, Text("MainSelectedItemNameText"));
        Assert.Equal(bar, hotBar.MainItemHealthBar!.ActiveSelf);
        // The hatchet has 1500 durability left and must fill half the bar, so this expectation
        // depends on that kind's full durability.
        if (bar) Assert.Equal(0.5f * ItemCellView.BarFullSize, hotBar.MainItemHealthBar.Transform.Find("CellHealthBar")!.LocalScale.X, 5);
    }

    [Fact]
    public void OnAHandheldDeviceTheNumberKeyHintsAreHidden()
    {
        using var f = new ItemPanelFixture(device: DeviceType.Handheld);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Null(GameObject.Find("ConstantCellHotKeyText" + i)));
    }
}
