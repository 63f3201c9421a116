using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Items.Panels;

/// <summary>The pictures the item panels add to the interface kit's: durability bars and the move frame, painted once.</summary>
public static class ItemPanelArt
{
    static readonly Lazy<Texture2D> barBack = new(UiTextures.ProgressBack);
    static readonly Lazy<Texture2D> barFill = new(() => UiTextures.ProgressFill(Color.FromHex(0x6CC24A)));
    static readonly Lazy<Texture2D> moveFrame = new(PaintMoveFrame);

    /// <summary>The groove behind a durability bar.</summary>
    public static Texture2D BarBack => barBack.Value;

    /// <summary>A durability bar's green fill.</summary>
    public static Texture2D BarFill => barFill.Value;

    /// <summary>A gold frame with a faint gold wash: the sign that the next cell pressed takes the moved item.</summary>
    public static Texture2D MoveFrame => moveFrame.Value;

    static Texture2D PaintMoveFrame()
    {
        var p = new TexturePainter(128, 128, "MoveFrame");
        var area = new Rect(2, 2, 124, 124);
        p.RoundedRect(area, 12, ArtPalette.Accent.WithAlpha(0.08f));
        p.RoundedOutline(area, 12, 4, ArtPalette.Accent.WithAlpha(0.9f));
        return p.Apply();
    }

    /// <summary>A picture size of <paramref name="width"/> (a share of the screen's width) that is square on the screen as it is now.</summary>
    public static Vector2 Square(float width) => new(width, width * Screen.Width / MathF.Max(1f, Screen.Height));
}
