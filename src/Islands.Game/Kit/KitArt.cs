using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Kit;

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
    static readonly Lazy<Texture2D> panelBody = new(() => Solid("Panel body", Color.Lerp(ArtPalette.PanelFill, ArtPalette.PanelFillLight, 0.5f)));
    static readonly Lazy<Texture2D> transparent = new(UiTextures.Transparent);
    static readonly Lazy<Texture2D> hoverRing = new(PaintHoverRing);
    static readonly Lazy<Texture2D> blood = new(PaintBlood);

    public static Texture2D Panel => panel.Value;

    /// <summary>
    /// A panel painted at the pixel size it is drawn at on the current screen, so its rounded corners stay round on
    /// a wide or tall frame (the square panel would be stretched). Painted once per size.
    /// </summary>
    public static Texture2D PanelSized(Vector2 screenShare)
    {
        int w = Math.Clamp((int)MathF.Round(screenShare.X * Screen.Width / 8f) * 8, 32, 2048);
        int h = Math.Clamp((int)MathF.Round(screenShare.Y * Screen.Height / 8f) * 8, 32, 2048);
        lock (Panels)
        {
            if (!Panels.TryGetValue((w, h), out var texture)) Panels[(w, h)] = texture = PaintPanel(w, h);
            return texture;
        }
    }

    static readonly Dictionary<(int, int), Texture2D> Panels = new();

    static Texture2D PaintPanel(int w, int h)
    {
        var p = new TexturePainter(w, h, "Panel");
        const float margin = 8f, radius = 20f;
        var body = new Rect(margin, margin + 2, w - 2 * margin, h - 2 * margin - 2);
        p.DropShadow(new Rect(body.X, body.Y - 3, body.Width, body.Height), radius, 7, ArtPalette.Shadow);
        p.Panel(body, radius, ArtPalette.PanelFill.WithAlpha(0.95f), ArtPalette.PanelFillLight.WithAlpha(0.95f), ArtPalette.PanelBorder, 3);
        return p.Apply();
    }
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
    /// <summary>A panel's inside, opaque: what covers one view of a panel with another.</summary>
    public static Texture2D PanelBody => panelBody.Value;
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
