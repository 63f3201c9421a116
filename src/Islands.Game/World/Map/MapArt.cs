using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The pictures of the compass and the map, painted once and shared: the strip with its ticks, the four letters
/// (north in red), the pointers above and below the strip, a marker, the player's arrow in eight headings, the
/// paper of the held map and the map's round buttons.
/// </summary>
public static class MapArt
{
    static readonly Color Outline = new(0f, 0f, 0f, 0.6f);
    static readonly Color PaperLight = Color.FromHex(0xF1E4BE);
    static readonly Color PaperDark = Color.FromHex(0xDCC693);
    static readonly Color PaperEdge = Color.FromHex(0x8A6A3F);

    public static Texture2D CompassStrip() => ArtCache.Get("Textures/Map/CompassStrip", () =>
    {
        var p = new TexturePainter(400, 60, "CompassStrip");
        var body = new Rect(3, 3, 394, 54);
        p.RoundedRect(body, 12, new Color(0.05f, 0.08f, 0.12f, 0.3f));
        for (int x = 30; x <= 370; x += 20)
        {
            float tick = x % 60 == 10 ? 12f : 7f;
            p.Line(new Vector2(x, 6), new Vector2(x, 6 + tick), 2f, ArtPalette.Ink.WithAlpha(0.55f));
            p.Line(new Vector2(x, 54 - tick), new Vector2(x, 54), 2f, ArtPalette.Ink.WithAlpha(0.55f));
        }
        p.RoundedOutline(body, 12, 3f, ArtPalette.Ink.WithAlpha(0.85f));
        return p.Apply();
    });

    /// <summary>The letter of a cardinal point, "N", "E", "S" or "W".</summary>
    public static Texture2D Letter(string letter) => ArtCache.Get("Textures/Map/Letter" + letter, () =>
    {
        var p = new TexturePainter(64, 64, "Letter" + letter);
        Vector2[] stroke = letter switch
        {
            "N" => new Vector2[] { new(17, 8), new(17, 56), new(47, 8), new(47, 56) },
            "E" => new Vector2[] { new(46, 56), new(19, 56), new(19, 8), new(46, 8) },
            "S" => new Vector2[]
            {
                new(47, 48), new(40, 55), new(24, 55), new(17, 48), new(17, 40), new(24, 34),
                new(40, 30), new(47, 23), new(47, 15), new(40, 9), new(24, 9), new(16, 16),
            },
            _ => new Vector2[] { new(9, 56), new(21, 8), new(32, 40), new(43, 8), new(55, 56) },
        };
        var ink = letter == "N" ? ArtPalette.Danger : ArtPalette.Ink;
        p.Polyline(stroke, 11f, Outline);
        if (letter == "E") p.Line(new Vector2(19, 32), new Vector2(41, 32), 11f, Outline);
        p.Polyline(stroke, 6.5f, ink);
        if (letter == "E") p.Line(new Vector2(19, 32), new Vector2(41, 32), 6.5f, ink);
        return p.Apply();
    });

    /// <summary>The pointer over the strip's centre: pointing down onto it from above, or up onto it from below.</summary>
    public static Texture2D Pointer(bool down) => ArtCache.Get("Textures/Map/Pointer" + (down ? "Down" : "Up"), () =>
    {
        var p = new TexturePainter(64, 64, "Pointer");
        Vector2 tip = down ? new(32, 10) : new(32, 54), left = down ? new(14, 50) : new(14, 14), right = down ? new(50, 50) : new(50, 14);
        p.Layer(l => l.Triangle(tip, left, right, ArtPalette.Accent), ArtPalette.Shadow, new Vector2(2, -2), 2);
        return p.Apply();
    });

    public static Texture2D Target() => ArtCache.Get("Textures/Map/Target", () =>
    {
        var p = new TexturePainter(48, 48, "Target");
        p.Polygon(stackalloc Vector2[] { new(24, 4), new(44, 24), new(24, 44), new(4, 24) }, Outline);
        p.Polygon(stackalloc Vector2[] { new(24, 9), new(39, 24), new(24, 39), new(9, 24) }, ArtPalette.Accent);
        return p.Apply();
    });

    /// <summary>The player's arrows: eight headings clockwise from north, as the map is drawn with north up.</summary>
    public static Texture2D[] PlayerArrows() => ArtCache.Get("Textures/Map/PlayerArrows", () =>
        Enumerable.Range(0, 8).Select(i =>
        {
            float turn = -i * MathF.PI / 4f;
            var c = new Vector2(32, 32);
            Vector2 At(float x, float y) => c + new Vector2(x * MathF.Cos(turn) - y * MathF.Sin(turn), x * MathF.Sin(turn) + y * MathF.Cos(turn));
            var p = new TexturePainter(64, 64, "PlayerArrow" + i);
            p.Polygon(stackalloc Vector2[] { At(0, 29), At(22, -24), At(0, -12), At(-22, -24) }, Color.Black.WithAlpha(0.75f));
            p.Polygon(stackalloc Vector2[] { At(0, 22), At(15, -18), At(0, -8), At(-15, -18) }, ArtPalette.Danger);
            return p.Apply();
        }).ToArray());

    /// <summary>The sheet of the held map: a parchment square whose middle the map picture covers.</summary>
    public static Texture2D Paper() => ArtCache.Get("Textures/Map/Paper", () =>
    {
        var p = new TexturePainter(256, 256, "Paper");
        var sheet = new Rect(6, 8, 244, 242);
        p.DropShadow(new Rect(sheet.X, sheet.Y - 4, sheet.Width, sheet.Height), 10, 6, ArtPalette.Shadow);
        p.Panel(sheet, 10, PaperDark, PaperLight, PaperEdge, 4f);
        return p.Apply();
    });

    /// <summary>A round map button showing a pictogram (plus, minus, close, map).</summary>
    public static Texture2D Button(Pictogram symbol) => ArtCache.Get("Textures/Map/Button" + symbol, () =>
    {
        var p = new TexturePainter(96, 96, "MapButton" + symbol);
        var c = new Vector2(48, 49);
        p.CircleShadow(c - new Vector2(0, 3), 42, 4, ArtPalette.Shadow);
        p.Circle(c, 42, ArtPalette.Shade(ArtPalette.Button, -0.1f), ArtPalette.ButtonLight);
        p.Ring(c, 41, 3f, ArtPalette.PanelBorder);
        Pictograms.Draw(p, symbol, new Rect(24, 25, 48, 48), ArtPalette.Ink);
        return p.Apply();
    });
}
