/*
 * Paints small images and reads single pixels back to see where shapes, blending and cut-outs end
 * up. Blank supplies a fresh painter, whose calls chain and draw into its Texture, and an
 * untouched pixel has alpha 0, so alpha tells painted from empty. The early tests cover basic
 * shapes, then come blending, erasing and layers, and then panels and shadows. The last ones check
 * the pictograms and ready-made interface images that a player would see.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Tests.Art;

public class TexturePainterTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    static TexturePainter Blank(int w = 32, int h = 32) => new(w, h, "test");

    [Fact]
    public void ShapesLandInPixelCoordinatesWithYUpFromTheBottomRow()
    {
        var t = Blank().Rectangle(new Rect(10, 5, 4, 3), Red).Texture;
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // The far sides are exclusive: a width of 4 from x = 10 covers 10 to 13, and a
                // height of 3 from y = 5 covers 5 to 7.
                bool inside = x >= 10 && x < 14 && y >= 5 && y < 8;
                Assert.Equal(inside ? (byte)255 : (byte)0, t.GetPixel(x, y).a);
            }
        Assert.Equal(new Color32(255, 0, 0), t.GetPixel(10, 5));
    }

    [Fact]
    public void CirclesAndRingsHaveSoftEdgesAndTheRightHoles()
    {
        var t = Blank().Circle(new Vector2(16, 16), 8, Red).Texture;
        Assert.Equal(255, t.GetPixel(16, 16).a);
        Assert.Equal(255, t.GetPixel(16, 22).a);
        Assert.Equal(0, t.GetPixel(16, 26).a);
        // Six across and six up is about 8.5 from the centre, outside the radius of 8 although
        // each offset alone is within it.
        Assert.Equal(0, t.GetPixel(22, 22).a);
        // Pixels the edge cuts through are partly covered: anti-aliasing, not a hard step.
        Assert.Contains(t.Pixels, p => p.a > 20 && p.a < 235);

        var ring = Blank().Ring(new Vector2(16, 16), 10, 3, Red).Texture;
        Assert.Equal(0, ring.GetPixel(16, 16).a);
        // Eight above the centre lies on the band, while the centre is in the hole and 12 above is
        // past the outer edge.
        Assert.Equal(255, ring.GetPixel(16, 24).a);
        Assert.Equal(0, ring.GetPixel(16, 28).a);
    }

    [Fact]
    public void LinesAndPolygonsCoverTheirShapeOnly()
    {
        var line = Blank().Line(new Vector2(4, 4), new Vector2(28, 28), 4, Red).Texture;
        Assert.Equal(255, line.GetPixel(16, 16).a);
        // Six above the diagonal is about 4.2 from it, measured at right angles, and the line
        // reaches only 2 to each side.
        Assert.Equal(0, line.GetPixel(16, 22).a);
        Assert.Equal(0, line.GetPixel(30, 4).a);

        // An L shape: the notch stays empty.
        var l = Blank().Polygon(new Vector2[] { new(4, 4), new(28, 4), new(28, 12), new(12, 12), new(12, 28), new(4, 28) }, Blue).Texture;
        Assert.Equal(255, l.GetPixel(6, 24).a);
        Assert.Equal(255, l.GetPixel(24, 6).a);
        // This point is inside the outline's bounding box, so a fill that ignored the inward
        // corner would paint it.
        Assert.Equal(0, l.GetPixel(20, 20).a);

        var tri = Blank().Triangle(new Vector2(2, 2), new Vector2(30, 2), new Vector2(16, 30), Blue).Texture;
        Assert.Equal(255, tri.GetPixel(16, 10).a);
        Assert.Equal(0, tri.GetPixel(4, 28).a);
    }

    [Fact]
    public void PaintBlendsOverWhatIsThereWithStraightAlpha()
    {
        var over = Blank().Fill(Blue).Rectangle(new Rect(0, 0, 32, 32), Red.WithAlpha(0.5f)).Texture.GetPixel(5, 5);
        // Half red over solid blue leaves about 127.5 of each, and the range allows for rounding
        // either way.
        Assert.InRange(over.r, 126, 129);
        Assert.InRange(over.b, 126, 129);
        Assert.Equal(255, over.a);

        var alone = Blank().Rectangle(new Rect(0, 0, 32, 32), Red.WithAlpha(0.5f)).Texture.GetPixel(5, 5);
        // With straight alpha the colour keeps its full strength and only the alpha is halved.
        // Premultiplied storage would give a red of about 128 here.
        Assert.Equal(255, alone.r);
        Assert.InRange(alone.a, 127, 128);
    }

    [Fact]
    public void ErasingCutsTheTextureButALayerCutsOnlyItself()
    {
        var cut = Blank().Fill(Blue).Erase(e => e.Circle(new Vector2(16, 16), 5, Color.White)).Texture;
        Assert.Equal(0, cut.GetPixel(16, 16).a);
        Assert.Equal(255, cut.GetPixel(2, 2).a);

        var layered = Blank().Fill(Blue).Layer(l =>
        {
            l.Circle(new Vector2(16, 16), 12, Red);
            l.Erase(e => e.Circle(new Vector2(16, 16), 5, Color.White));
        }).Texture;
        // The hole is cut in the layer before it is laid over the picture, so the blue beneath
        // shows through instead of turning transparent.
        Assert.Equal(new Color32(0, 0, 255), layered.GetPixel(16, 16));
        Assert.Equal(new Color32(255, 0, 0), layered.GetPixel(16, 24));
    }

    [Fact]
    public void PanelsShowTheirBorderAroundTheFillAndShadowsFadeOut()
    {
        // Both fill colours are the same, so the middle is exactly blue however the two are
        // blended. The 3 pixel border covers y = 9, just inside the edge at 8, and the rounding
        // leaves the corner pixel empty.
        var p = Blank(64, 64).Panel(new Rect(8, 8, 48, 48), 8, Blue, Blue, Red, 3).Texture;
        Assert.Equal(new Color32(255, 0, 0), p.GetPixel(32, 9));
        Assert.Equal(new Color32(0, 0, 255), p.GetPixel(32, 32));
        Assert.Equal(0, p.GetPixel(8, 8).a);

        var shadow = Blank(64, 64).DropShadow(new Rect(16, 16, 32, 32), 4, 6, Color.Black).Texture;
        // The rectangle's top edge is at y = 48, so the samples climb from the solid middle to the
        // edge and beyond it. At 56, eight pixels out, nothing may be left.
        byte a0 = shadow.GetPixel(32, 32).a, a1 = shadow.GetPixel(32, 48).a, a2 = shadow.GetPixel(32, 52).a, a3 = shadow.GetPixel(32, 56).a;
        Assert.True(a0 == 255 && a0 > a1 && a1 > a2 && a2 > a3 && a3 == 0, $"{a0} {a1} {a2} {a3}");
    }

    /// <summary>
    /// The rows come from the enum, so a newly added pictogram is tested without a change here.
    /// </summary>
    public static TheoryData<Pictogram> AllPictograms => new(Enum.GetValues<Pictogram>());

    [Theory]
    [MemberData(nameof(AllPictograms))]
    public void EachPictogramIsASymbolInsideItsArea(Pictogram kind)
    {
        // The canvas leaves 16 pixels round the drawing area, so ink that spills over is seen and
        // not clipped away.
        var p = Blank(80, 80);
        Pictograms.Draw(p, kind, new Rect(16, 16, 48, 48), Color.White);
        int inked = 0;
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 80; x++)
            {
                if (p.Texture.GetPixel(x, y).a < 128) continue;
                inked++;
                // The area covers pixels 16 to 63, and one more on each side is allowed for soft
                // edges.
                Assert.True(x >= 15 && x <= 64 && y >= 15 && y <= 64, $"{kind} inks ({x}, {y}) outside its area");
            }
        // Neither a speck nor a filled square.
        Assert.InRange(inked / (48f * 48f), 0.08f, 0.75f);
    }

    [Fact]
    public void ReadyMadeInterfaceImagesHaveContentWhereExpected()
    {
        // Framed images are solid in the middle; every image leaves its corner clear and paints a fair share.
        var framed = new[]
        {
            UiTextures.Panel(), UiTextures.ButtonNormal(), UiTextures.ButtonHover(), UiTextures.Slot(), UiTextures.SlotSelected(),
            UiTextures.IconBackdrop(), UiTextures.ProgressFill(), UiTextures.ProgressBack(), UiTextures.JoystickKnob(),
            UiTextures.CloseIcon(), UiTextures.BackIcon(), UiTextures.GearIcon(),
        };
        // These are held apart because their middle pixel is not required to be solid.
        var symbols = new[]
        {
            UiTextures.Crosshair(), UiTextures.JoystickBase(), UiTextures.FistActionIcon(), UiTextures.InteractActionIcon(),
            UiTextures.ToolActionIcon(), UiTextures.GunActionIcon(), UiTextures.ConsumableActionIcon(),
        };
        foreach (var t in framed) Assert.True(t.GetPixel(t.Width / 2, t.Height / 2).a > 200, t.Name);
        foreach (var t in framed.Concat(symbols))
        {
            Assert.Equal(0, t.GetPixel(0, 0).a);
            // More than a twentieth of the pixels must be over half opaque, which catches an image
            // left almost blank.
            Assert.True(t.Pixels.Count(p => p.a > 128) > t.Pixels.Length / 20, t.Name);
        }
        Assert.NotEqual(UiTextures.ButtonNormal().Pixels, UiTextures.ButtonHover().Pixels);
        Assert.Equal(UiTextures.Panel().Pixels, UiTextures.Panel().Pixels);
        Assert.All(UiTextures.Transparent().Pixels, p => Assert.Equal(0, p.a));
        var crosshair = UiTextures.Crosshair().GetPixel(16, 16);
        Assert.True(crosshair.a == 255 && crosshair.r > 200, "the crosshair has a white centre dot");
    }
}
