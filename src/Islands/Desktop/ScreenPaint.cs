using Islands.Engine;

namespace Islands;

enum PaintKind { Picture, Text, Fill, Button, Disc, Ring }

/// <summary>
/// One drawing call of the interface with everything that decides its pixels, so that two equal calls paint the same
/// (given the same font atlas). <see cref="Area"/> is in window pixels from the top left: a picture's or a shape's
/// rectangle, a text's top left and the width its lines align in, a disc's or a ring's square. A picture's texture
/// is a <see cref="Texture2D"/> (its version and sampling decide its pixels too) or a <see cref="RenderTexture"/>.
/// A button's <see cref="Edge"/> is its outline's colour.
/// </summary>
readonly record struct ScreenPaint(PaintKind Kind, Rect Area, Color32 Color, object? Texture = null, int Version = 0,
    FilterMode Filter = FilterMode.Point, TextureWrapMode Wrap = TextureWrapMode.Clamp, string Text = "", int Size = 0,
    TextAlignment Alignment = TextAlignment.Left, Color32 Edge = default)
{
    public static ScreenPaint Picture(Texture2D texture, Rect area, Color tint) =>
        new(PaintKind.Picture, area, tint.ToColor32(), texture, texture.Version, texture.Filter, texture.Wrap);

    public static ScreenPaint Picture(RenderTexture texture, Rect area, Color tint) => new(PaintKind.Picture, area, tint.ToColor32(), texture);

    public static ScreenPaint Words(string text, Rect area, int size, Color color, TextAlignment alignment) =>
        new(PaintKind.Text, area, color.ToColor32(), Text: text, Size: size, Alignment: alignment);
}
