using System.Numerics;
using Islands.Engine;
using Islands.Game.Content.Art;

namespace Islands.Game.Ui;

/// <summary>The interface's shared images, painted once on first use and shared by every panel and button.</summary>
public static class KitArt
{
    static readonly Lazy<Texture2D> panel = new(UiTextures.Panel);
    static readonly Lazy<Texture2D> button = new(UiTextures.ButtonNormal);
    static readonly Lazy<Texture2D> buttonHover = new(UiTextures.ButtonHover);
    static readonly Lazy<Texture2D> slot = new(UiTextures.Slot);
    static readonly Lazy<Texture2D> slotSelected = new(UiTextures.SlotSelected);
    static readonly Lazy<Texture2D> close = new(UiTextures.CloseIcon);
    static readonly Lazy<Texture2D> back = new(UiTextures.BackIcon);
    static readonly Lazy<Texture2D> gear = new(UiTextures.GearIcon);
    static readonly Lazy<Texture2D> shade = new(() => Solid("Shade", new Color(0f, 0f, 0f, 0.55f)));
    static readonly Lazy<Texture2D> white = new(() => Solid("White", Color.White));
    static readonly Lazy<Texture2D> transparent = new(UiTextures.Transparent);
    static readonly Lazy<Texture2D> hoverRing = new(PaintHoverRing);
    static readonly Lazy<Texture2D> blood = new(PaintBlood);

    public static Texture2D Panel => panel.Value;
    public static Texture2D Button => button.Value;
    public static Texture2D ButtonHover => buttonHover.Value;
    public static Texture2D Slot => slot.Value;
    public static Texture2D SlotSelected => slotSelected.Value;
    public static Texture2D Close => close.Value;
    public static Texture2D Back => back.Value;
    public static Texture2D Gear => gear.Value;
    /// <summary>A see-through black that dims what lies behind a window.</summary>
    public static Texture2D Shade => shade.Value;
    /// <summary>Plain white, for elements that take their look from their colour (fades, flashes).</summary>
    public static Texture2D White => white.Value;
    public static Texture2D Transparent => transparent.Value;
    /// <summary>A soft light ring that lights up a round icon button while pressed.</summary>
    public static Texture2D HoverRing => hoverRing.Value;
    /// <summary>The hit flash: clear in the middle, deep red towards the screen's edges.</summary>
    public static Texture2D Blood => blood.Value;

    static Texture2D PaintHoverRing()
    {
        var p = new TexturePainter(64, 64, "HoverRing");
        p.Ring(new Vector2(32, 32), 30, 3, Color.White.WithAlpha(0.8f));
        p.Circle(new Vector2(32, 32), 28.5f, Color.White.WithAlpha(0.15f));
        return p.Apply();
    }

    static Texture2D PaintBlood()
    {
        const int w = 128, h = 72;
        var p = new TexturePainter(w, h, "BloodOverlay");
        var centre = new Vector2(w / 2f, h / 2f);
        p.Shape(p.Bounds, _ => -1f, at =>
        {
            var d = (at - centre) / centre;
            float edge = Math.Clamp((d.Length() - 0.55f) / 0.6f, 0f, 1f);
            return new Color(0.55f, 0f, 0.02f, edge * edge * 0.85f);
        });
        return p.Apply();
    }

    static Texture2D Solid(string name, Color color) => new TexturePainter(4, 4, name).Fill(color).Apply();
}
