using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A screen-space text: its anchor point sits at its position (plus <see cref="PixelOffset"/>), and its lines line
/// up by <see cref="Alignment"/>. The transform's scale does not change the text; <see cref="FontSize"/> does.
/// Every character goes through the one text renderer (<see cref="TextRenderer"/>).
/// </summary>
public sealed class UIText : UIElement
{
    string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Pixels; 0 uses <see cref="TextRenderer.DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }
    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
    public Vector2 PixelOffset { get; set; }

    public int EffectiveFontSize => FontSize > 0 ? FontSize : TextRenderer.DefaultFontSize;

    public override Rect GetScreenRect()
    {
        var size = TextRenderer.Measure(text, EffectiveFontSize);
        var p = Transform.Position;
        var anchor = new Vector2(p.X * Screen.Width, p.Y * Screen.Height) + PixelOffset;
        return PlaceAt(anchor, size, Anchor);
    }

    /// <summary>The rectangle (origin bottom left) of a box of the given size whose anchor point is at <paramref name="point"/>.</summary>
    public static Rect PlaceAt(Vector2 point, Vector2 size, TextAnchor anchor)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = point.X - size.X * column * 0.5f;
        // Rows count from the top: an upper anchor puts the box below the point.
        float y = point.Y - size.Y + size.Y * row * 0.5f;
        return new Rect(x, y, size.X, size.Y);
    }
}
