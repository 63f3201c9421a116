using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Art.Icons;

/// <summary>
/// Draws an icon on a unit square (0 to 1, y up) over a painter, optionally turned about a pivot so that a tool
/// can be drawn upright and shown slanted. Sizes are fractions of the icon's side.
/// </summary>
public readonly struct IconPen
{
    readonly TexturePainter painter;
    readonly float size;
    readonly Vector2 pivot;
    readonly float cos, sin;

    public IconPen(TexturePainter painter) : this(painter, new Vector2(0.5f), 0f) { }

    IconPen(TexturePainter painter, Vector2 pivot, float radians)
    {
        this.painter = painter;
        size = MathF.Min(painter.Width, painter.Height);
        this.pivot = pivot;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
    }

    /// <summary>A pen whose drawings are turned counter-clockwise by <paramref name="degrees"/> about (<paramref name="u"/>, <paramref name="v"/>).</summary>
    public IconPen Turned(float degrees, float u = 0.5f, float v = 0.5f) => new(painter, new Vector2(u, v), degrees * Mathf.Deg2Rad);

    public Vector2 P(float u, float v)
    {
        float du = u - pivot.X, dv = v - pivot.Y;
        return new Vector2(pivot.X + du * cos - dv * sin, pivot.Y + du * sin + dv * cos) * size;
    }

    public float S(float fraction) => fraction * size;

    public void Line(float u0, float v0, float u1, float v1, float width, Color color) =>
        painter.Line(P(u0, v0), P(u1, v1), S(width), color);

    public void Polyline(float width, Color color, params float[] uv) => painter.Polyline(Points(uv), S(width), color);

    public void Poly(Color color, params float[] uv) => painter.Polygon(Points(uv), color);

    public void Circle(float u, float v, float radius, Color color) => painter.Circle(P(u, v), S(radius), color);

    /// <summary>A disc shaded from <paramref name="bottom"/> to <paramref name="top"/> (on the screen, whatever the turn).</summary>
    public void Circle(float u, float v, float radius, Color bottom, Color top) => painter.Circle(P(u, v), S(radius), bottom, top);

    public void Ring(float u, float v, float radius, float width, Color color) => painter.Ring(P(u, v), S(radius), S(width), color);

    public void Arc(float u, float v, float radius, float width, float fromDegrees, float toDegrees, Color color)
    {
        float turn = MathF.Atan2(sin, cos);
        painter.Arc(P(u, v), S(radius), S(width), fromDegrees * Mathf.Deg2Rad + turn, toDegrees * Mathf.Deg2Rad + turn, color);
    }

    /// <summary>A box between two corners; turned pens draw it as a four-cornered shape.</summary>
    public void Box(float u0, float v0, float u1, float v1, Color color) => Poly(color, u0, v0, u1, v0, u1, v1, u0, v1);

    /// <summary>A rounded box between two corners, shaded bottom to top; only for unturned pens.</summary>
    public void RoundBox(float u0, float v0, float u1, float v1, float radius, Color bottom, Color top) =>
        painter.RoundedRect(Area(u0, v0, u1, v1), S(radius), bottom, top);

    public void RoundBox(float u0, float v0, float u1, float v1, float radius, Color color) =>
        painter.RoundedRect(Area(u0, v0, u1, v1), S(radius), color);

    /// <summary>An ellipse centred at (<paramref name="u"/>, <paramref name="v"/>) with the two half-axes, turned with the pen.</summary>
    public void Ellipse(float u, float v, float halfWidth, float halfHeight, Color color, int steps = 24)
    {
        var uv = new float[steps * 2];
        for (int i = 0; i < steps; i++)
        {
            float a = MathF.PI * 2f * i / steps;
            uv[2 * i] = u + halfWidth * MathF.Cos(a);
            uv[2 * i + 1] = v + halfHeight * MathF.Sin(a);
        }
        Poly(color, uv);
    }

    /// <summary>Cuts the drawing of <paramref name="draw"/> out of what is already there.</summary>
    public void Erase(Action<IconPen> draw)
    {
        var self = this;
        painter.Erase(_ => draw(self));
    }

    Rect Area(float u0, float v0, float u1, float v1)
    {
        var a = P(u0, v0);
        var b = P(u1, v1);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    Vector2[] Points(float[] uv)
    {
        var pts = new Vector2[uv.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(uv[2 * i], uv[2 * i + 1]);
        return pts;
    }
}
