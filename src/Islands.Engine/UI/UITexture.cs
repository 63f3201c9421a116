namespace Islands.Engine;

/// <summary>
/// A screen-space picture. Its transform's scale sizes it as a share of the screen (x of the width, y of the
/// height), centred on its position; <see cref="PixelInset"/> then moves its corner and adds to its size in
/// pixels. With scale 0 the inset alone gives the rectangle, measured from the position.
/// </summary>
public sealed class UITexture : UIElement
{
    public Texture2D? Texture { get; set; }
    /// <summary>Pixels: X and Y move the lower-left corner, Width and Height add to the size.</summary>
    public Rect PixelInset { get; set; }

    public override Rect GetScreenRect()
    {
        var p = Transform.Position;
        var s = Transform.LossyScale;
        float sw = Screen.Width, sh = Screen.Height;
        float w = s.X * sw, h = s.Y * sh;
        var inset = PixelInset;
        return new Rect(p.X * sw - w * 0.5f + inset.X, p.Y * sh - h * 0.5f + inset.Y, w + inset.Width, h + inset.Height);
    }
}
