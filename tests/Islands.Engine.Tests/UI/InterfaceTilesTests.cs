/*
 * Feeds InterfaceTiles named rectangles on a small screen and checks which areas it reports as
 * changed and as covered. A frame runs Begin, then Add for each draw in painting order, then
 * Compare, after which Changed and Covered can be read, and finally Drawn. Drawn confirms that the
 * picture is up to date; without it the next frame is redrawn whole. A draw is recognised by its
 * text and bounds, so changing either marks its tiles.
 */
namespace Islands.Engine.Tests.UI;

public class InterfaceTilesTests
{
    // A 100 x 60 screen in tiles of 20: five columns, three rows.
    const int Width = 100, Height = 60, Tile = 20;
    /// <summary>
    /// In tiles, Bar takes columns 0 and 1 of the top row, Label columns 2 and 3 of the middle row,
    /// and Wide columns 0 to 3 of the top row, so Wide and Bar overlap.
    /// </summary>
    static readonly Rect Bar = new(0, 0, 30, 10), Label = new(50, 25, 20, 10), Wide = new(10, 5, 60, 10);

    /// <summary>
    /// Runs one complete frame, including Drawn, and returns the tiles so that the first frame can
    /// be chained to the constructor.
    /// </summary>
    static InterfaceTiles<string> Frame(InterfaceTiles<string> tiles, params (string draw, Rect bounds)[] draws)
    {
        tiles.Begin(Width, Height);
        foreach (var (draw, bounds) in draws) tiles.Add(draw, bounds);
        tiles.Compare();
        tiles.Drawn();
        return tiles;
    }

    [Fact]
    public void TheFirstFrameDrawsEverythingAndAnUnchangedFrameNothing()
    {
        var tiles = Frame(new InterfaceTiles<string>(Tile), ("health 100%", Bar), ("hint", Label));
        // With no earlier picture to compare with, the whole screen counts as changed, as one
        // rectangle.
        Assert.Equal([new Rect(0, 0, Width, Height)], tiles.Changed);
        // The bar's two tiles and the label's one (it reaches from x 50 to 70, so two columns, in the middle row).
        Assert.Equal([new Rect(0, 0, 40, 20), new Rect(40, 20, 40, 20)], tiles.Covered);

        Frame(tiles, ("health 100%", Bar), ("hint", Label));
        Assert.Empty(tiles.Changed);
        Assert.Equal(2, tiles.Covered.Count);
    }

    [Fact]
    public void OnlyTheTilesOfWhatChangedAreDrawnAgain()
    {
        var tiles = Frame(new InterfaceTiles<string>(Tile), ("health 100%", Bar), ("hint", Label));
        Frame(tiles, ("health 99%", Bar), ("hint", Label));
        Assert.Equal([new Rect(0, 0, 40, 20)], tiles.Changed);

        // Gone: its tiles are cleared and no longer covered.
        Frame(tiles, ("health 99%", Bar));
        Assert.Equal([new Rect(40, 20, 40, 20)], tiles.Changed);
        Assert.Equal([new Rect(0, 0, 40, 20)], tiles.Covered);

        // Back again, and moved: both the old and the new place are drawn again.
        Frame(tiles, ("health 99%", Bar), ("hint", Label));
        Frame(tiles, ("health 99%", Bar), ("hint", Label with { Y = 45 }));
        // The old place is the middle row and the new one, y 45 to 55, the bottom row. As they
        // touch, they come as one rectangle 40 high.
        Assert.Equal([new Rect(40, 20, 40, 40)], tiles.Changed);
    }

    [Fact]
    public void TheSameDrawsInAnotherOrderChangeTheTilesWhereTheyOverlap()
    {
        var tiles = Frame(new InterfaceTiles<string>(Tile), ("panel", Wide), ("health", Bar));
        Frame(tiles, ("health", Bar), ("panel", Wide));
        // Both touch the first two tiles of the top row; the panel alone the next two.
        Assert.Equal([new Rect(0, 0, 40, 20)], tiles.Changed);
    }

    [Fact]
    public void ALiveDrawChangesItsTilesEveryFrame()
    {
        var tiles = new InterfaceTiles<string>(Tile);
        for (int frame = 0; frame < 3; frame++)
        {
            tiles.Begin(Width, Height);
            tiles.Add("map", Label, live: true);
            tiles.Add("health", Bar);
            tiles.Compare();
            tiles.Drawn();
        }
        // The live draw is the same in all three frames and still changes its tiles, while the
        // equally unchanged bar is left out.
        Assert.Equal([new Rect(40, 20, 40, 20)], tiles.Changed);
    }

    [Theory]
    [InlineData("not drawn")]
    [InlineData("change all")]
    [InlineData("new size")]
    public void EverythingIsDrawnAgainWhenTheKeptPictureCannotBeTrusted(string why)
    {
        var tiles = Frame(new InterfaceTiles<string>(Tile), ("health", Bar));
        // This second frame repeats the first, so the third would report no change but for the
        // reason under test.
        tiles.Begin(Width, Height);
        tiles.Add("health", Bar);
        tiles.Compare();
        if (why != "not drawn") tiles.Drawn();
        if (why == "change all") tiles.ChangeAll();
        // A width of 90 still needs five columns, so the number of tiles stays the same and only
        // the size itself can reveal the change.
        int width = why == "new size" ? 90 : Width;

        tiles.Begin(width, Height);
        tiles.Add("health", Bar);
        tiles.Compare();
        Assert.Equal([new Rect(0, 0, width, Height)], tiles.Changed);
    }

    [Fact]
    public void TilesAreClippedToTheScreenAndDrawsOffItOrEmptyTouchNothing()
    {
        var tiles = new InterfaceTiles<string>(Tile);
        tiles.Begin(90, 50);
        tiles.Add("corner", new Rect(70, 30, 100, 100));
        tiles.Add("off", new Rect(-50, -50, 10, 10));
        tiles.Add("empty", new Rect(10, 10, 0, 0));
        tiles.Add("broken", new Rect(float.NaN, 0, 10, 10));
        tiles.Compare();
        // The corner starts in the tile at 60, 20 and would reach past the screen, so it is cut at
        // 90 and 50, leaving 30 by 30.
        Assert.Equal([new Rect(60, 20, 30, 30)], tiles.Covered);
        // Draws that touch no tile still stay in the list.
        Assert.Equal(4, tiles.Draws.Count);
    }
}
