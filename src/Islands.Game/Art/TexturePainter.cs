using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Paints shapes onto a texture in its own pixel coordinates: x to the right, y up from the bottom row, pixel
/// (i, j) covering [i, i + 1] x [j, j + 1]. Every shape is drawn from its signed distance, so edges are
/// anti-aliased, and blended over what is there (straight alpha). Nothing random: the same calls give the same
/// pixels. Call <see cref="Apply"/> when done so that drawers upload the texture.
/// </summary>
public sealed class TexturePainter
{
    readonly Texture2D target;
    bool erasing;

    public TexturePainter(Texture2D target) => this.target = target;

    /// <summary>A new transparent texture of the given size, and a painter for it.</summary>
    public TexturePainter(int width, int height, string name) : this(new Texture2D(width, height, name)) { }

    public Texture2D Texture => target;
    public int Width => target.Width;
    public int Height => target.Height;
    public Rect Bounds => new(0, 0, target.Width, target.Height);

    /// <summary>Every pixel becomes the colour, whatever was there.</summary>
    public TexturePainter Fill(Color color)
    {
        target.Fill(color.ToColor32());
        return this;
    }

    public TexturePainter Rectangle(Rect area, Color color) => Shape(area, p => BoxDistance(p, area), color);

    public TexturePainter RoundedRect(Rect area, float radius, Color color) =>
        Shape(area, p => RoundedBoxDistance(p, area, radius), color);

    /// <summary>A rounded rectangle shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public TexturePainter RoundedRect(Rect area, float radius, Color bottom, Color top) =>
        Shape(area, p => RoundedBoxDistance(p, area, radius),
            p => Color.Lerp(bottom, top, (p.Y - area.Y) / MathF.Max(area.Height, 1f)));

    /// <summary>
    /// A rounded panel: the border colour <paramref name="borderWidth"/> wide around a fill shaded bottom to top,
    /// painted in one pass so that a see-through fill does not show the border through it.
    /// </summary>
    public TexturePainter Panel(Rect area, float radius, Color fillBottom, Color fillTop, Color border, float borderWidth) =>
        Shape(area, p => RoundedBoxDistance(p, area, radius), p =>
        {
            var fill = Color.Lerp(fillBottom, fillTop, (p.Y - area.Y) / MathF.Max(area.Height, 1f));
            return Color.Lerp(fill, border, 0.5f + RoundedBoxDistance(p, area, radius) + borderWidth);
        });

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide inside its edge.</summary>
    public TexturePainter RoundedOutline(Rect area, float radius, float thickness, Color color) =>
        Shape(area, p =>
        {
            float d = RoundedBoxDistance(p, area, radius);
            return MathF.Abs(d + thickness * 0.5f) - thickness * 0.5f;
        }, color);

    /// <summary>A soft shadow under a rounded rectangle, fading out over <paramref name="blur"/> pixels each side of its edge.</summary>
    public TexturePainter DropShadow(Rect area, float radius, float blur, Color color) =>
        Shape(Grow(area, blur), p => RoundedBoxDistance(p, area, radius), _ => color, MathF.Max(blur, 0.5f));

    /// <summary>A soft round shadow, as <see cref="DropShadow"/> for a disc.</summary>
    public TexturePainter CircleShadow(Vector2 center, float radius, float blur, Color color) =>
        Shape(Square(center, radius + blur), p => Vector2.Distance(p, center) - radius, _ => color, MathF.Max(blur, 0.5f));

    public TexturePainter Circle(Vector2 center, float radius, Color color) =>
        Shape(Square(center, radius), p => Vector2.Distance(p, center) - radius, color);

    /// <summary>A disc shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public TexturePainter Circle(Vector2 center, float radius, Color bottom, Color top) =>
        Shape(Square(center, radius), p => Vector2.Distance(p, center) - radius,
            p => Color.Lerp(bottom, top, (p.Y - center.Y + radius) / MathF.Max(2f * radius, 1f)));

    /// <summary>A ring whose outer edge is at <paramref name="radius"/>, <paramref name="thickness"/> wide.</summary>
    public TexturePainter Ring(Vector2 center, float radius, float thickness, Color color) =>
        Shape(Square(center, radius), p => MathF.Abs(Vector2.Distance(p, center) - (radius - thickness * 0.5f)) - thickness * 0.5f, color);

    /// <summary>A part of a ring from one angle to another (radians, counter-clockwise from +x), with square ends.</summary>
    public TexturePainter Arc(Vector2 center, float radius, float thickness, float fromAngle, float toAngle, Color color)
    {
        float span = toAngle - fromAngle;
        float mid = fromAngle + span * 0.5f;
        return Shape(Square(center, radius), p =>
        {
            var d = p - center;
            float ring = MathF.Abs(d.Length() - (radius - thickness * 0.5f)) - thickness * 0.5f;
            float off = MathF.Abs(Mathf.DeltaAngle(mid * Mathf.Rad2Deg, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg)) * Mathf.Deg2Rad;
            float beyond = (off - MathF.Abs(span) * 0.5f) * MathF.Max(d.Length(), 1f);
            return MathF.Max(ring, beyond);
        }, color);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public TexturePainter Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var box = new Rect(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
        return Shape(Grow(box, thickness), p => SegmentDistance(p, from, to) - thickness * 0.5f, color);
    }

    /// <summary>Joined strokes through the points, painted as one shape so that a see-through colour does not darken the joints.</summary>
    public TexturePainter Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (points.Length < 2) return this;
        var pts = points.ToArray();
        return Shape(Grow(BoxAround(pts), thickness), p =>
        {
            float d = float.MaxValue;
            for (int i = 0; i + 1 < pts.Length; i++) d = MathF.Min(d, SegmentDistance(p, pts[i], pts[i + 1]));
            return d - thickness * 0.5f;
        }, color);
    }

    public TexturePainter Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Polygon(stackalloc Vector2[] { a, b, c }, color);

    /// <summary>A filled simple polygon (either winding; a self-crossing outline fills by the even-odd rule).</summary>
    public TexturePainter Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return this;
        var pts = points.ToArray();
        return Shape(BoxAround(pts), p => PolygonDistance(p, pts), color);
    }

    /// <summary>Runs <paramref name="draw"/> with every shape cutting away (towards transparent) instead of painting.</summary>
    public TexturePainter Erase(Action<TexturePainter> draw)
    {
        bool was = erasing;
        erasing = true;
        try { draw(this); }
        finally { erasing = was; }
        return this;
    }

    /// <summary>
    /// Paints <paramref name="draw"/> on a transparent layer of the same size, then lays it over this texture, first
    /// as a shadow (the layer's shape in <paramref name="shadow"/>, moved and blurred) when one is given. Erasing
    /// inside the layer cuts only the layer.
    /// </summary>
    public TexturePainter Layer(Action<TexturePainter> draw, Color? shadow = null, Vector2 shadowOffset = default, int shadowBlur = 0)
    {
        var layer = new TexturePainter(target.Width, target.Height, target.Name + " layer");
        draw(layer);
        if (shadow is Color s)
        {
            var alpha = BlurredAlpha(layer.target, Math.Max(shadowBlur, 0));
            int ox = (int)MathF.Round(shadowOffset.X), oy = (int)MathF.Round(shadowOffset.Y);
            for (int y = 0; y < target.Height; y++)
                for (int x = 0; x < target.Width; x++)
                {
                    int sx = x - ox, sy = y - oy;
                    if ((uint)sx >= (uint)target.Width || (uint)sy >= (uint)target.Height) continue;
                    float a = alpha[sy * target.Width + sx];
                    if (a > 0f) Blend(x, y, s, a);
                }
        }
        var pixels = layer.target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            if (pixels[i].a > 0) Blend(i % target.Width, i / target.Width, pixels[i].ToColor(), 1f);
        return this;
    }

    /// <summary>
    /// Any shape by its signed distance in pixels (negative inside), within <paramref name="bounds"/>: the building
    /// block of every other shape.
    /// </summary>
    public TexturePainter Shape(Rect bounds, Func<Vector2, float> distance, Color color) => Shape(bounds, distance, _ => color, 0.5f);

    public TexturePainter Shape(Rect bounds, Func<Vector2, float> distance, Func<Vector2, Color> paint, float softness = 0.5f)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.X - 1f)), y0 = Math.Max(0, (int)MathF.Floor(bounds.Y - 1f));
        int x1 = Math.Min(target.Width - 1, (int)MathF.Ceiling(bounds.XMax + 1f));
        int y1 = Math.Min(target.Height - 1, (int)MathF.Ceiling(bounds.YMax + 1f));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = distance(p);
                // Half a pixel each side of the edge is plain anti-aliasing; wider is a soft (shadow) edge.
                float coverage = softness <= 0.5f ? Math.Clamp(0.5f - d, 0f, 1f) : 1f - Mathf.SmoothStep(0f, 1f, (d + softness) / (2f * softness));
                if (coverage > 0f) Blend(x, y, paint(p), coverage);
            }
        return this;
    }

    public Texture2D Apply()
    {
        target.Apply();
        return target;
    }

    void Blend(int x, int y, Color src, float coverage)
    {
        var dst = target.GetPixel(x, y).ToColor();
        float sa = src.a * coverage;
        if (erasing)
        {
            target.SetPixel(x, y, dst.WithAlpha(dst.a * (1f - sa)));
            return;
        }
        float outA = sa + dst.a * (1f - sa);
        if (outA <= 0f) return;
        float k = dst.a * (1f - sa);
        target.SetPixel(x, y, new Color((src.r * sa + dst.r * k) / outA, (src.g * sa + dst.g * k) / outA, (src.b * sa + dst.b * k) / outA, outA));
    }

    static float[] BlurredAlpha(Texture2D layer, int radius)
    {
        int w = layer.Width, h = layer.Height;
        var a = new float[w * h];
        var px = layer.Pixels;
        for (int i = 0; i < a.Length; i++) a[i] = px[i].a / 255f;
        if (radius == 0) return a;
        var tmp = new float[a.Length];
        float scale = 1f / (2 * radius + 1);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float sum = 0f;
                for (int k = -radius; k <= radius; k++) sum += a[y * w + Math.Clamp(x + k, 0, w - 1)];
                tmp[y * w + x] = sum * scale;
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float sum = 0f;
                for (int k = -radius; k <= radius; k++) sum += tmp[Math.Clamp(y + k, 0, h - 1) * w + x];
                a[y * w + x] = sum * scale;
            }
        return a;
    }

    static float BoxDistance(Vector2 p, Rect r) => RoundedBoxDistance(p, r, 0f);

    /// <summary>Signed distance from a point to a rounded rectangle: negative inside.</summary>
    public static float RoundedBoxDistance(Vector2 p, Rect r, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var q = Vector2.Abs(p - r.Center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    static float PolygonDistance(Vector2 p, Vector2[] pts)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside ? -d : d;
    }

    static Rect BoxAround(Vector2[] pts)
    {
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static Rect Square(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);

    static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);
}
