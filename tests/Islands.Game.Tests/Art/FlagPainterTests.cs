/*
 * Paints flags by language name and checks them as pixels. One test walks the whole language list
 * for size, opacity, variety and uniqueness, a second samples single points against exact colours,
 * and a third covers names that must give null. The flags are painted at 96 by 64 unless a size is
 * passed, and the sample points rely on that default.
 */
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Tests.Art;

public class FlagPainterTests
{
    [Fact]
    public void EveryInterfaceLanguageHasAFlagOfSeveralColours()
    {
        Assert.Equal(new[] { "English", "French", "German", "Italian", "Japanese", "Polish", "Portuguese", "Russian", "Spanish", "Dutch", "Turkish", "Korean", "Romanian" },
            FlagPainter.Languages);
        var seen = new List<Color32[]>();
        foreach (var language in FlagPainter.Languages)
        {
            var flag = FlagPainter.Paint(language);
            Assert.NotNull(flag);
            Assert.Equal(96, flag.Width);
            Assert.Equal(64, flag.Height);
            Assert.All(flag.Pixels, p => Assert.Equal(255, p.a));
            // Colours that cover at least a twentieth of the flag, edge and anti-aliasing aside.
            var main = flag.Pixels.GroupBy(p => p).Where(g => g.Count() > flag.Pixels.Length / 20).Count();
            // At 96 by 64 there are 6144 pixels, so a colour must cover at least 308 of them to
            // count as a main one.
            Assert.True(main >= 2, $"{language} has {main} main colours");
            // The pixels are compared by value with those of each earlier flag, so two languages
            // cannot share a picture.
            Assert.DoesNotContain(seen, other => other.SequenceEqual(flag.Pixels));
            seen.Add(flag.Pixels);
        }
        var small = FlagPainter.Paint("Romanian", 30, 20)!;
        Assert.Equal((30, 20), (small.Width, small.Height));
    }

    [Theory]
    // Rows are counted from the bottom: a flag's top band is at the highest y.
    [InlineData("German", 48, 56, 0x000000)]
    [InlineData("German", 48, 32, 0xDD0000)]
    [InlineData("German", 48, 8, 0xFFCE00)]
    [InlineData("French", 10, 32, 0x0055A4)]
    [InlineData("French", 48, 32, 0xFFFFFF)]
    [InlineData("French", 86, 32, 0xEF4135)]
    [InlineData("Japanese", 48, 32, 0xBC002D)]
    [InlineData("Japanese", 8, 8, 0xFFFFFF)]
    [InlineData("Polish", 48, 50, 0xFFFFFF)]
    [InlineData("Polish", 48, 14, 0xDC143C)]
    [InlineData("English", 4, 32, 0xC8102E)]
    [InlineData("English", 30, 56, 0x012169)]
    [InlineData("Turkish", 90, 8, 0xE30A17)]
    [InlineData("Korean", 48, 2, 0xFFFFFF)]
    public void FlagsShowTheirColoursWhereTheyBelong(string language, int x, int y, uint rgb)
    {
        // The match is exact, so sample points must lie well inside a band, away from blended
        // edges.
        var p = FlagPainter.Paint(language)!.GetPixel(x, y);
        Assert.Equal(Color.FromHex(rgb).ToColor32(), p);
    }

    [Fact]
    public void AnUnknownLanguageHasNoFlag()
    {
        Assert.Null(FlagPainter.Paint("Klingon"));
        Assert.Null(FlagPainter.Paint(""));
        // Names are matched with their case, so the lower-case form counts as unknown.
        Assert.Null(FlagPainter.Paint("english"));
    }
}
