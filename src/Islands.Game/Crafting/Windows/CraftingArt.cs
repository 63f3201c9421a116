/*
 * Supplies the arrow and clock textures by cache path, with a painting callback for ArtCache to
 * call. Both arrows come from one routine that differs in the triangle's direction and the
 * texture's name.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Crafting;

/// <summary>The station windows' own pictures: the scroll arrows and the clock of a job's time, painted once.</summary>
public static class CraftingArt
{
    public static Texture2D UpArrow => ArtCache.Get("Textures/Crafting/UpArrow", () => Arrow(up: true));
    public static Texture2D DownArrow => ArtCache.Get("Textures/Crafting/DownArrow", () => Arrow(up: false));
    public static Texture2D Clock => ArtCache.Get(ArtCache.IconPath(Pictogram.Clock), () => Pictograms.Texture(Pictogram.Clock, 64, ArtPalette.Ink));

    static Texture2D Arrow(bool up)
    {
        var p = new TexturePainter(64, 48, up ? "UpArrow" : "DownArrow");
        p.RoundedRect(new Rect(2, 2, 60, 44), 10, ArtPalette.Button, ArtPalette.ButtonLight);
        // Heights mirror about the middle of the 48 high picture: tip 38 and foot 12 for up become
        // 48 - 38 = 10 and 48 - 12 = 36 for down.
        float tip = up ? 38f : 10f, foot = up ? 12f : 36f;
        p.Triangle(new Vector2(32f, tip), new Vector2(16f, foot), new Vector2(48f, foot), ArtPalette.Ink);
        return p.Apply();
    }
}
