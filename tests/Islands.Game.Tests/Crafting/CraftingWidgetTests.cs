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
        Widget.StartCrafting();
        f.Host.RunFrame();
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
        Assert.Equal(("Take  (F)", true), (Widget.TakeTextObject!.Text, Widget.TakeTextObject.GameObject.ActiveInHierarchy));
        f.PlayerCells = Cells16();
        Widget.TryTake();
        Assert.Equal(("Wooden stick", 10), (InventoryItemFunctions.GetInventoryItems(0)[0].ItemName, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount));
        Assert.False(Widget.WidgetHolder!.ActiveSelf);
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
}
