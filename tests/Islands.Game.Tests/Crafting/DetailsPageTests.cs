/*
 * Drives the recipe page of the crafting, brewing and smithing windows through clicks, as a player
 * would. The Details helper fills the inventory, opens the window, picks a tab and presses a
 * recipe cell. The tests then press the quantity and craft buttons and read the texts back by
 * object name. Held items, the job record and the open panels show what a click really did.
 */
using Islands.Engine;
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Items.ItemPanelFixture;

namespace Islands.Game.Tests.Crafting;

public class DetailsPageTests
{
    const string G = GameId;

    /// <summary>The crafting window open on a tab with the recipe of one cell pressed.</summary>
    static ItemPanelFixture Details(int tab, int cell, params (string Name, int Amount)[] held)
    {
        // The caller owns the returned fixture and has to dispose of it.
        var f = new ItemPanelFixture();
        f.PlayerCells = Cells16(held);
        f.Open("Inventory", "Crafting");
        f.Host.RunFrame();
        f.Click("CraftTab " + tab);
        f.Click("CraftItem " + cell);
        return f;
    }

    /// <summary>
    /// Objects that are inactive or waiting to be destroyed are passed over. A redraw within the
    /// same frame can leave an old text under the same name, and reading that one would give stale
    /// values.
    /// </summary>
    static GameObject? Live(string name) => World.Current.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyPending);

    static UIText? Text(string name) => Live(name)?.GetComponent<UIText>();

    static string Quantity => Islands.Game.Items.Panels.ItemPanels.Caption(Live("QuantityButton"));

    [Fact]
    public void TheQuantityStopsAtWhatCanBeMadeAndTheAmountShowsTheUnitsMade()
    {
        using var f = Details(4, 5, ("Log", 4));
        // Four logs at one per unit allow four units, so the last two of the six clicks do
        // nothing. Going down, the quantity stops at one.
        for (int i = 0; i < 6; i++) f.Click("AddQuantity");
        Assert.Equal("4", Quantity);
        for (int i = 0; i < 6; i++) f.Click("RemoveQuantity");
        Assert.Equal("1", Quantity);
        f.Click("AddQuantity");
        f.Click("AddQuantity");
        // Three units give 3 x 5 = 15 sticks and need three logs. The amount shows items made,
        // while the quantity counts units.
        Assert.Equal(("15", "3 Log"), (Text("DetailsAmountText")!.Text, Text("RecipeText 0")!.Text));
        Assert.Equal($"{3 * StationJobs.UnitSeconds(Station.Crafting, new Inventory_WoodenStick())} seconds", Text("CraftTimeText")!.Text);
        // Unlike the time, the experience is not multiplied by the three units.
        Assert.Equal($"{new Inventory_WoodenStick().ExperienceGainAmount} experience", Text("ExpText")!.Text);

        f.Click("CraftItemDetailsButton Craft");
        Assert.Equal("Inventory", f.Manager.LeftPanelString);
        Assert.Equal("15", Text("ProgressAmountText")!.Text);
        // Three of the four logs went into the job.
        Assert.Equal(1, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);
    }

    [Fact]
    public void AToolIsMadeOneAtATimeAndEachRowIsColouredByWhatIsHeld()
    {
        using var f = Details(0, 0, ("Stone", 5), ("Log", 1));
        // A hammer needs three stones and two logs. The single log makes the quantity 0, which
        // also removes the craft and add buttons, while the stone row still counts as held.
        Assert.Equal("0", Quantity);
        Assert.Null(Live("CraftItemDetailsButton Craft"));
        Assert.Null(Live("AddQuantity"));
        Assert.Equal((StationItemDetails.Held, StationItemDetails.Short), (Text("RecipeText 0")!.Color, Text("RecipeText 1")!.Color));
        Assert.Equal("", Text("RecipeText 2")!.Text);

        // These would be enough for two hammers, yet adding leaves the quantity at one. The tab
        // and cell are pressed again to redraw the page from the new inventory.
        f.PlayerCells = Cells16(("Stone", 6), ("Log", 4));
        f.Click("CraftTab 0");
        f.Click("CraftItem 0");
        f.Click("AddQuantity");
        Assert.Equal("1", Quantity);
        Assert.Equal(StationItemDetails.Held, Text("RecipeText 1")!.Color);
    }

    [Fact]
    public void AStartWithIngredientsGoneSinceTakesNothingAndRedrawsThePage()
    {
        using var f = Details(0, 0, ("Stone", 3), ("Log", 2));
        // The page was drawn when one hammer could be made, so its craft button is still live
        // although the logs are now gone.
        f.PlayerCells = Cells16(("Stone", 3));
        f.Click("CraftItemDetailsButton Craft");
        // The page stays open and the job text stays empty, which shows that the start was
        // refused.
        Assert.Equal(("ItemDetails Craft", ""), (f.Manager.LeftPanelString, GameMemory.GetString(G, Station.Crafting.JobKey)));
        Assert.Equal(Cells16(("Stone", 3)), f.PlayerCells);
        Assert.Equal("0", Quantity);
        Assert.Equal(StationItemDetails.Short, Text("RecipeText 1")!.Color);
    }

    [Fact]
    public void AKeptToolShowsANeedOfOne()
    {
        using var f = Details(4, 6, ("Bone shard", 9));
        f.Click("AddQuantity");
        f.Click("AddQuantity");
        // At three units the shards scale to 3 x 3 = 9, but the pestle stays at one because it is
        // a tool that is not used up. Its absence colours the row and does not stop the quantity
        // from rising.
        Assert.Equal(("9 Bone shard", "1 Pestle and mortar"), (Text("RecipeText 0")!.Text, Text("RecipeText 1")!.Text));
        Assert.Equal(StationItemDetails.Short, Text("RecipeText 1")!.Color);
    }

    [Theory]
    [InlineData("Brewing")]
    [InlineData("Smithing")]
    public void EveryStationHidesTheClockOfAJobShorterThanASecond(string name)
    {
        var station = Station.All.Single(x => x.PanelName == name);
        using var f = new ItemPanelFixture();
        f.Open("Inventory", station.PanelName);
        f.Host.RunFrame();
        f.Click(station.CellName(0));
        var page = Islands.Game.Items.Panels.ItemPanels.Find<StationItemDetails>(station.DetailsTag)!;
        Assert.True(page.TimeIcon!.ActiveInHierarchy);
        Assert.EndsWith(" seconds", Text(station.TimeTextName)!.Text);

        // Changes the selected item itself and redraws directly, since half a second is below the
        // one second from which the clock is shown.
        page.selectedItem!.CraftTimePer = 0.5f;
        page.SetupDisplay();
        Assert.False(page.TimeIcon.ActiveInHierarchy);
        Assert.Equal("", Text(station.TimeTextName)!.Text);
    }
}
