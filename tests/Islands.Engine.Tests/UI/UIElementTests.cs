/*
 * Checks how UI elements turn their transforms into screen rectangles, hit areas and a drawing
 * order, and how TextRenderer measures text and tracks the characters it needs. Positions are
 * fractions of the window and rectangles are in pixels from the bottom left, so most tests fix a
 * 1000 by 500 window to get round numbers. TextRenderer's state is static, so a test that sets
 * Measurer must clear it again.
 */
using System.Numerics;
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.UI;

public class UIElementTests
{
    /// <summary>
    /// Must run inside the TestScene.Build callback, as its callers do. Z does not move an element
    /// on screen but sets its depth.
    /// </summary>
    static T Place<T>(string name, Vector3 position, Vector3 scale) where T : UIElement, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        return go.AddComponent<T>();
    }

    [Fact]
    public void ATexturesRectangleComesFromViewportPositionScaleAndPixelInset()
    {
        UITexture bar = null!, fader = null!;
        using var host = TestScene.Build(() =>
        {
            bar = Place<UITexture>("bar", new Vector3(0.25f, 0.5f, 3), Vector3.Zero);
            fader = Place<UITexture>("fade", new Vector3(0.5f, 0.5f, 1052), new Vector3(1, 1, 1));
        }, 1000, 500);
        // With zero scale the inset alone gives the size: 0.25 * 1000 - 10 = 240 and 0.5 * 500 - 5
        // = 245, at 20 by 10. The right edge is then 260, so x = 259 hits and 261 misses.
        bar.PixelInset = new Rect(-10, -5, 20, 10);
        Assert.Equal(new Rect(240, 245, 20, 10), bar.GetScreenRect());
        Assert.True(bar.HitTest(new Vector2(259, 254)));
        Assert.False(bar.HitTest(new Vector2(261, 250)));
        // A scale of one fills the window, centred on its position.
        Assert.Equal(new Rect(0, 0, 1000, 500), fader.GetScreenRect());

        bar.Enabled = false;
        Assert.False(bar.HitTest(new Vector2(250, 250)));
    }

    [Fact]
    public void AChildTextureIsScaledByItsParents()
    {
        UITexture cell = null!;
        using var host = TestScene.Build(() =>
        {
            var window = new GameObject("window");
            window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            cell = Place<UITexture>("cell", Vector3.Zero, new Vector3(0.2f, 0.4f, 1));
            // Passing false keeps the local values, so the cell takes on the window's scale and
            // later position.
            cell.Transform.SetParent(window.Transform, false);
            window.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        }, 1000, 500);
        var r = cell.GetScreenRect();
        // Scales multiply: 0.5 * 0.2 * 1000 = 100 wide and 0.5 * 0.4 * 500 = 100 high. Centred on
        // x = 500, the left edge is 450.
        Assert.Equal(100f, r.Width, 3);
        Assert.Equal(100f, r.Height, 3);
        Assert.Equal(450f, r.X, 3);
    }

    /// <summary>
    /// The anchor names the point of the text that sits at (500, 250). A 60 by 20 text anchored
    /// upper left hangs below that point, so its bottom is 230; anchored lower right it ends there,
    /// so its left is 440.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 500f, 230f)]
    [InlineData(TextAnchor.MiddleCenter, 470f, 240f)]
    [InlineData(TextAnchor.LowerRight, 440f, 250f)]
    public void ATextIsPlacedByItsAnchorPoint(TextAnchor anchor, float x, float y)
    {
        UIText label = null!;
        using var host = TestScene.Build(() => label = Place<UIText>("label", new Vector3(0.5f, 0.5f, 0), Vector3.One), 1000, 500);
        // A fixed measurer makes "Health" 6 * 10 = 60 wide, whatever font is present.
        TextRenderer.Measurer = (text, size) => new Vector2(text.Length * 10, size);
        try
        {
            label.Text = "Health";
            label.FontSize = 20;
            label.Anchor = anchor;
            Assert.Equal(new Rect(x, y, 60, 20), label.GetScreenRect());
            label.PixelOffset = new Vector2(5, -5);
            Assert.Equal(new Rect(x + 5, y - 5, 60, 20), label.GetScreenRect());
        }
        finally { TextRenderer.Measurer = null; }
    }

    [Fact]
    public void ElementsDrawInDepthOrderWithTheHighestOnTop()
    {
        UITexture back = null!, front = null!, middle = null!;
        // Created out of depth order, so creation order alone cannot pass.
        using var host = TestScene.Build(() =>
        {
            front = Place<UITexture>("front", new Vector3(0, 0, 60.884f), Vector3.Zero);
            back = Place<UITexture>("back", new Vector3(0, 0, -1800), Vector3.Zero);
            middle = Place<UITexture>("middle", new Vector3(0, 0, 1), Vector3.Zero);
        });
        var order = new List<UIElement>();
        UIElement.CollectInDrawOrder(order);
        Assert.Equal(new UIElement[] { back, middle, front }, order);
    }

    [Fact]
    public void WithoutAWindowFontTextSizeIsEstimatedAndWideCharactersCountDouble()
    {
        // The estimate applies only while no measurer is set, so a leftover from another test is
        // caught here first.
        Assert.Null(TextRenderer.Measurer);
        var latin = TextRenderer.Measure("ab", 20);
        var kana = TextRenderer.Measure("あい", 20);
        // Each Latin letter counts 0.55 of the font size, giving 22; each kana counts a full size,
        // giving 40.
        Assert.Equal(20f * 0.55f * 2, latin.X, 3);
        Assert.Equal(40f, kana.X, 3);
        Assert.Equal(2 * 20f * TextRenderer.LineHeight, TextRenderer.Measure("a\nbc", 20).Y, 3);
    }

    [Fact]
    public void RequiringNewCharactersMovesTheVersion()
    {
        // "Hello" adds no character that was not already covered, so the version must stay. Tests
        // share this counter, so only its change is compared.
        int before = TextRenderer.Version;
        TextRenderer.RequireCodepoints("Hello");
        Assert.Equal(before, TextRenderer.Version);
        TextRenderer.RequireCodepoints("Привет 한국어");
        Assert.True(TextRenderer.Version > before);
        Assert.True(TextRenderer.Covers("Привет"));
        Assert.False(TextRenderer.Covers("Ωμέγα\u2603"));
    }
}
