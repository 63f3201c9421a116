/*
 * Checks the small crafting widget on the bottom bar against the job record it shows. The record
 * is a job text, a finish time and a total, kept in game memory under the crafting station's keys.
 * Tests either write it directly or start a real job, then read the widget's bar, clock and take
 * prompt. The window's progress page shows the same job, so two tests open it beside the widget
 * and check that both agree.
 */
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Crafting;

public class CraftingWidgetTests
{
    /// <summary>
    /// The action runs inside the fixture's build, just before the widget is made, so a record
    /// written there is already present when the widget first looks. That is how a job left from an
    /// earlier session is imitated.
    /// </summary>
    static ItemPanelFixture WithWidget(Action? before = null) => new(build: () =>
    {
        before?.Invoke();
        CraftingWidgetBuilder.Build(UiKit.Group("BottomBar", null, System.Numerics.Vector2.Zero).Transform);
    });

    static GameCraftingWidget Widget => GameCraftingWidget.Find()!;

    [Fact]
    public void TheBarShrinksWithTheTimeLeft()
    {
        using var f = WithWidget();
        f.PlayerCells = Cells16(("Log", 1));
        GameMemory.Set(GameId, Station.Crafting.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_WoodenStick(), 1));
        GameMemory.Set(GameId, Station.Crafting.FinishKey, TimeFunctions.GetUnixTimestamp() + 30);
        GameMemory.Set(GameId, Station.Crafting.TotalKey, 120);
        // The record was written behind the widget's back, so it has to be told that a job has
        // begun.
        Widget.StartCrafting();
        f.Host.RunFrame();
        // 30 of 120 seconds are left, so the bar stands at a quarter of its full scale of
        // 0.01116925.
        Assert.Equal(0.01116925f / 4f, Widget.PivotBarObject!.Transform.LocalScale.X, 6);
        Assert.Equal("00:00:30", Widget.ItemTimeLeftTextObject!.Text);
        Assert.True(Widget.WidgetHolder!.ActiveSelf);
    }

    [Fact]
    public void AJobDoneWhileTheGameWasClosedOffersItsTakeAtOnce()
    {
        using var f = WithWidget(() =>
        {
            GameMemory.Set(GameId, Station.Crafting.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_WoodenStick(), 2));
            GameMemory.Set(GameId, Station.Crafting.FinishKey, TimeFunctions.GetUnixTimestamp() - 100);
            GameMemory.Set(GameId, Station.Crafting.TotalKey, 6);
        });
        // No frame is run by the test before this check: the finish time lies 100 seconds back, so
        // the prompt must already be up.
        Assert.Equal(("Take  (F)", true), (Widget.TakeTextObject!.Text, Widget.TakeTextObject.GameObject.ActiveInHierarchy));
        f.PlayerCells = Cells16();
        Widget.TryTake();
        // One unit of the recipe yields five sticks, so the job of two units gives ten.
        Assert.Equal(("Wooden stick", 10), (InventoryItemFunctions.GetInventoryItems(0)[0].ItemName, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount));
        Assert.False(Widget.WidgetHolder!.ActiveSelf);
        // A second take finds no job and must leave the ten sticks as they are.
        Widget.TryTake();
        Assert.Equal(10, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);
    }

    [Fact]
    public void ATakeThroughTheWindowHidesTheWidgetInTheSameFrame()
    {
        using var f = WithWidget(() =>
        {
            GameMemory.Set(GameId, Station.Crafting.JobKey, InventoryItemFunctions.ChangeItemAmountReturnItemString(new Inventory_WoodenStick(), 1));
            GameMemory.Set(GameId, Station.Crafting.FinishKey, StationJobs.Done);
        });
        f.PlayerCells = Cells16();
        f.Open("Inventory", "Crafting");
        f.Host.RunFrame();
        Assert.True(Widget.WidgetHolder!.ActiveSelf);
        // The page's take hides the widget in the call itself.
        Islands.Game.Items.Panels.ItemPanels.Find<StationProgress>(Station.Crafting.ProgressTag)!.Take();
        Assert.False(Widget.WidgetHolder.ActiveSelf);
        Assert.Equal(5, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);
    }

    // A 60 s job: run some seconds, the clock is set back, run on, the window opens, the clock is put right. While
    // it is back the widget and the window's page show at most the whole minute; put right they show the time the
    // job really has left, and it is done at its own finish time, which the record kept.
    [Theory]
    [InlineData(10, 40, 5, "00:01:00", 45)]
    [InlineData(30, 86_400, 1, "00:01:00", 29)]
    [InlineData(50, 5, 0, "00:00:15", 10)]
    public void AClockSetBackAndPutRightNeitherRestartsNorShortensAJob(int runFor, int setBack, int runBack, string shownWhileBack, int leftAfter)
    {
        using var f = WithWidget();
        f.PlayerCells = Cells16(("Log", 20));
        int start = TimeFunctions.GetUnixTimestamp();
        Assert.True(StationJobs.Start(Station.Crafting, new Inventory_WoodenStick(), 20, admin: false));
        // Twenty units at three seconds each make the 60 seconds.
        Assert.Equal(start + 60, GameMemory.GetInt(GameId, "CraftingFinishTime"));
        Widget.StartCrafting();

        f.Host.AdvanceSeconds(runFor);
        f.Host.AdvanceWallClock(-setBack);
        f.Host.AdvanceSeconds(runBack);
        // The window opened while the clock is back reads the record afresh.
        f.Open("Inventory", "Crafting");
        var page = GameObject.FindWithTag("CraftingProgressPanel")!.GetComponent<CraftingProgressPrefab>()!;
        string[] Shown() => [Widget.ItemTimeLeftTextObject!.Text, page.ItemTimeLeftTextObject!.Text];
        Assert.Equal([shownWhileBack, shownWhileBack], Shown());
        Assert.Equal(StationProgress.BarFullSize * StationJobs.Fraction(StationJobs.SecondsLeft(start + 60, 60), 60), page.PivotBarObject!.Transform.LocalScale.X, 6);
        // Showing a capped time must not rewrite the record, or the job would end at the wrong
        // moment once the clock is right.
        Assert.Equal(start + 60, GameMemory.GetInt(GameId, "CraftingFinishTime"));

        f.Host.AdvanceWallClock(setBack);
        f.Host.RunFrame();
        string left = TimeFunctions.GetMinsAndSecsFromSecs(leftAfter);
        Assert.Equal([left, left], Shown());
        // Stops a second short of the finish, then goes half a second past it, so both an early
        // and a late end would be caught.
        f.Host.AdvanceSeconds(leftAfter - 1);
        Assert.False(Widget.finishedCrafting || page.finished);
        f.Host.AdvanceSeconds(1.5);
        Assert.Equal((true, true), (Widget.finishedCrafting, page.finished));
    }
}
