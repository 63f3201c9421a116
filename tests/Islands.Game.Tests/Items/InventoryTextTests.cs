/*
 * Checks the saved text form of inventory cells, in which commas part the cells and semicolons
 * part id, amount and durability. Whole texts are parsed into items and written back, which shows
 * how short, unknown and damaged cells are normalised. Separate tests read single fields straight
 * from a cell's text and write an item with a new amount.
 */
using Islands.Game.Items;

namespace Islands.Game.Tests.Items;

public class InventoryTextTests
{
    /// <summary>
    /// A lone "0" is short for an empty cell and is written back in full as "0;1;0". In "0,0,7;
    /// 2;0" the space spoils the number, and 99999999999 does not fit an int, so both cells count
    /// as damaged.
    /// </summary>
    [Theory]
    [InlineData("0,0,0", "0;1;0,0;1;0,0;1;0", 0)]
    [InlineData("0;1;0", "0;1;0", 0)]
    [InlineData("7;5;0,0,3;1;2500", "7;5;0,0;1;0,3;1;2500", 0)]
    [InlineData("999;4;0", "0;4;0", 0)]       // an id of no kind is an empty cell that keeps its amount
    [InlineData("-3;1;0", "0;1;0", 0)]
    [InlineData("7;5", "0;1;0", 1)]           // damaged cells are shown as empty, the text logged once
    [InlineData("7;5;0;1,7;2;0", "0;1;0,7;2;0", 1)]
    [InlineData("x;1;0,0,7; 2;0", "0;1;0,0;1;0,0;1;0", 1)]
    [InlineData("0,,7;2;0", "0;1;0,0;1;0,7;2;0", 1)]
    [InlineData("", "0;1;0", 0)]
    [InlineData("7;99999999999;0", "0;1;0", 1)]
    public void TextsReadAndWriteBack(string saved, string written, int warnings)
    {
        using var f = new InventoryFixture();
        var list = InventoryItemFunctions.ParseInventoryItemsFromString(saved);
        // The same text is parsed a second time so that an expected count of 1 proves the warning
        // is not repeated.
        InventoryItemFunctions.ParseInventoryItemsFromString(saved);
        Assert.Equal(written, InventoryItemFunctions.ParseInventoryItemsToString(list));
        Assert.Equal(warnings, f.Lines.Count(l => l.Contains("damaged")));
    }

    [Fact]
    public void ACellKeepsOnlyIdAmountAndDurabilityTheRestComesFromItsKind()
    {
        var hatchet = InventoryItemFunctions.ParseInventoryItemsFromString("3;1;2500").Single();
        Assert.Equal(("Stone Hatchet", 2500, 3000, true), (hatchet.ItemName, hatchet.CurrentHealth, hatchet.ItemMaxHealth, hatchet.ItemDegradable));
        var stranger = InventoryItemFunctions.ParseInventoryItemsFromString("999;4;0").Single();
        Assert.Equal(("empty", 4), (stranger.ItemName, stranger.ItemAmount));
    }

    /// <summary>
    /// These readers do not normalise as the parser does: a negative id comes back as it is, and an
    /// unreadable or missing number gives 0.
    /// </summary>
    [Theory]
    [InlineData("7;5;12", 7, 5, 12)]
    [InlineData("-1;0;-4", -1, 0, -4)]
    [InlineData("7;x", 7, 0, 0)]
    public void FieldsOfACellText(string text, int id, int amount, int health) =>
        Assert.Equal((id, amount, health), (InventoryItemFunctions.GetItemIDFromItemString(text),
            InventoryItemFunctions.GetItemAmountFromItemString(text), InventoryItemFunctions.GetItemHealthFromItemString(text)));

    [Fact]
    public void AnItemStringWithANewAmount() =>
        Assert.Equal("3;12;3000", InventoryItemFunctions.ChangeItemAmountReturnItemString(InventoryItemList.getItemClass("Stone Hatchet"), 12));
}
