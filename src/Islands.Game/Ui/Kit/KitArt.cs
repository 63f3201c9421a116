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

    static Texture2D Solid(string name, Color color) => new TexturePainter(4, 4, name).Fill(color).Apply();
}
