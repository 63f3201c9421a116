/*
 * Turns a pictogram kind into inked shapes on a painter. Draw and DrawWithShadow open a layer and
 * hand it to DrawOn, while Texture makes a painter of its own and goes through DrawWithShadow.
 * DrawOn wraps the target area in a Frame, which converts unit coordinates to pixels, and a switch
 * on the kind draws the symbol directly or through its own method. Order matters within a symbol:
 * an erase cuts what the layer holds so far, and ink drawn later can fill the cut again. Nothing
 * is kept between calls.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Draws each <see cref="Pictogram"/> in one ink colour into a square area of a painter (the largest square
/// centred in the given rectangle). Symbols are laid out on a unit square, y up; cut-outs are erased on a layer of
/// their own, so the pictogram never punches through what lies under it.
/// </summary>
public static class Pictograms
{
    public static void Draw(TexturePainter painter, Pictogram kind, Rect area, Color ink) =>
        painter.Layer(layer => DrawOn(layer, kind, area, ink));

    /// <summary>The pictogram over a soft dark shadow that keeps it readable on any background.</summary>
    public static void DrawWithShadow(TexturePainter painter, Pictogram kind, Rect area, Color ink, Color shadow)
    {
        // The shadow's shift grows with the shorter side and is cut to whole pixels, but is at
        // least 1 so that small icons keep a shadow: 88 pixels give 3, 20 pixels give 1. The y
        // part is negative because y points up, so the shadow falls to the lower right.
        int offset = Math.Max(1, (int)(MathF.Min(area.Width, area.Height) / 24f));
        painter.Layer(layer => DrawOn(layer, kind, area, ink), shadow, new Vector2(offset, -offset), offset);
    }

    /// <summary>A transparent texture with the pictogram filling it, shadowed.</summary>
    public static Texture2D Texture(Pictogram kind, int size, Color ink)
    {
        var p = new TexturePainter(size, size, kind.ToString());
        // The margin leaves the shadow room inside the texture. At size 100 the pad is 6 and the
        // symbol's square 88, whose shadow shifts by 3 pixels.
        float pad = size * 0.06f;
        DrawWithShadow(p, kind, new Rect(pad, pad, size - 2 * pad, size - 2 * pad), ink, ArtPalette.Shadow);
        return p.Apply();
    }

    /// <summary>
    /// Expects a layer rather than the target painter, because many symbols erase parts of what
    /// they have drawn. A kind without a case here leaves the layer empty and raises no error, so a
    /// new enum member needs a case too.
    /// </summary>
    static void DrawOn(TexturePainter p, Pictogram kind, Rect area, Color ink)
    {
        var f = new Frame(area, 0f);
        switch (kind)
        {
            case Pictogram.Heart: Heart(p, f, ink); break;
            case Pictogram.Drumstick: Drumstick(p, f, ink); break;
            case Pictogram.WaterDrop: WaterDrop(p, f, ink); break;
            case Pictogram.Lightning: p.Polygon(f.Ps(0.6f, 0.95f, 0.22f, 0.45f, 0.46f, 0.45f, 0.36f, 0.05f, 0.78f, 0.58f, 0.54f, 0.58f, 0.74f, 0.95f), ink); break;
            case Pictogram.Thermometer: Thermometer(p, f, ink); break;
            case Pictogram.Radiation: Radiation(p, f, ink); break;
            case Pictogram.Bubbles: Bubbles(p, f, ink); break;
            case Pictogram.Fist: Fist(p, f, ink); break;
            case Pictogram.Hand: Hand(p, f, ink); break;
            // The tools are laid out upright and tilted by their frame. A negative angle turns
            // clockwise, so the handle's top leans right: at -0.5 radians (0.5, 0.86) lands near
            // (0.67, 0.82). Their methods must place points through the frame's P and Ps, as Box
            // does not follow a turn.
            case Pictogram.Hatchet: Hatchet(p, new Frame(area, -0.5f), ink); break;
            case Pictogram.Pickaxe: Pickaxe(p, new Frame(area, -0.6f), ink); break;
            case Pictogram.Hammer: Hammer(p, new Frame(area, -0.6f), ink); break;
            // The arrow is laid out pointing right; the eighth of a turn anticlockwise aims it at
            // the upper right corner.
            case Pictogram.Bow: Bow(p, new Frame(area, MathF.PI / 4f), ink); break;
            case Pictogram.Target: Target(p, f, ink); break;
            case Pictogram.Apple: Apple(p, f, ink); break;
            case Pictogram.Potion: Potion(p, f, ink); break;
            case Pictogram.Flame: Flame(p, f, ink); break;
            case Pictogram.Close:
                p.Line(f.P(0.22f, 0.22f), f.P(0.78f, 0.78f), f.S(0.15f), ink);
                p.Line(f.P(0.22f, 0.78f), f.P(0.78f, 0.22f), f.S(0.15f), ink);
                break;
            case Pictogram.BackArrow:
                p.Polyline(f.Ps(0.52f, 0.82f, 0.2f, 0.5f, 0.52f, 0.18f), f.S(0.15f), ink);
                p.Line(f.P(0.24f, 0.5f), f.P(0.82f, 0.5f), f.S(0.15f), ink);
                break;
            case Pictogram.Gear: Gear(p, f, ink); break;
            case Pictogram.Check: p.Polyline(f.Ps(0.16f, 0.52f, 0.4f, 0.27f, 0.85f, 0.75f), f.S(0.15f), ink); break;
            case Pictogram.Plus:
                p.Line(f.P(0.5f, 0.16f), f.P(0.5f, 0.84f), f.S(0.16f), ink);
                p.Line(f.P(0.16f, 0.5f), f.P(0.84f, 0.5f), f.S(0.16f), ink);
                break;
            case Pictogram.Minus: p.Line(f.P(0.16f, 0.5f), f.P(0.84f, 0.5f), f.S(0.16f), ink); break;
            case Pictogram.Play: p.Polygon(f.Ps(0.28f, 0.14f, 0.28f, 0.86f, 0.86f, 0.5f), ink); break;
            case Pictogram.Lock: Lock(p, f, ink); break;
            // The centre sits below 0.5 because a five-pointed star reaches 0.46 up but only about
            // 0.37 down, so this one spans roughly 0.10 to 0.93.
            case Pictogram.Star: p.Polygon(StarPoints(f, 0.5f, 0.47f, 0.46f, 0.19f, 5), ink); break;
            case Pictogram.Coin: Coin(p, f, ink); break;
            case Pictogram.Backpack: Backpack(p, f, ink); break;
            case Pictogram.Map: Map(p, f, ink); break;
            case Pictogram.Compass: Compass(p, f, ink); break;
            case Pictogram.Sun: Sun(p, f, ink); break;
            case Pictogram.Moon:
                p.Circle(f.P(0.48f, 0.5f), f.S(0.38f), ink);
                // The cutting circle's centre is about 0.23 from the disc's, so with its radius of
                // 0.32 it reaches 0.55, past the rim at 0.38. That opens the disc to the upper
                // right and leaves a crescent.
                p.Erase(e => e.Circle(f.P(0.66f, 0.64f), f.S(0.32f), Color.White));
                break;
            case Pictogram.Clock: Clock(p, f, ink); break;
            case Pictogram.Person:
                p.Circle(f.P(0.5f, 0.72f), f.S(0.17f), ink);
                // The function is negative inside the shape, and the maximum of two such distances
                // keeps what lies in both: a disc of radius 0.38 and the half-plane above v =
                // 0.08. The result is a dome for the shoulders, topping out at 0.46, just under
                // the head.
                p.Shape(f.Box(0.16f, 0.06f, 0.84f, 0.5f), q => MathF.Max(Vector2.Distance(q, f.P(0.5f, 0.08f)) - f.S(0.38f), f.P(0f, 0.08f).Y - q.Y), ink);
                break;
        }
    }

    static void Heart(TexturePainter p, Frame f, Color ink)
    {
        p.Circle(f.P(0.31f, 0.63f), f.S(0.2f), ink);
        p.Circle(f.P(0.69f, 0.63f), f.S(0.2f), ink);
        // The side corners lie on the rims of the two circles (0.195 across and 0.04 down from a
        // centre is 0.2 away), and the top corner at 0.66 fills the wedge between the lobes.
        p.Polygon(f.Ps(0.115f, 0.59f, 0.5f, 0.12f, 0.885f, 0.59f, 0.5f, 0.66f), ink);
    }

    static void Drumstick(TexturePainter p, Frame f, Color ink)
    {
        p.Circle(f.P(0.6f, 0.6f), f.S(0.27f), ink);
        // This wedge bridges the round meat and the thin bone, whose two end knobs mirror each
        // other across the diagonal.
        p.Polygon(f.Ps(0.37f, 0.52f, 0.52f, 0.35f, 0.44f, 0.3f, 0.33f, 0.4f), ink);
        p.Line(f.P(0.4f, 0.4f), f.P(0.24f, 0.24f), f.S(0.09f), ink);
        p.Circle(f.P(0.15f, 0.25f), f.S(0.075f), ink);
        p.Circle(f.P(0.25f, 0.15f), f.S(0.075f), ink);
        p.Erase(e => e.Arc(f.P(0.6f, 0.6f), f.S(0.19f), f.S(0.035f), 0.3f, 1.4f, Color.White));
    }

    static void WaterDrop(TexturePainter p, Frame f, Color ink)
    {
        // The cone meets the round bottom along its tangents, so the outline has no kink.
        p.Circle(f.P(0.5f, 0.36f), f.S(0.28f), ink);
        // The base corners are 0.2425 across and 0.14 above the circle's centre, which is 0.28
        // away and so on its rim. Changing the circle or the tip means working out these corners
        // again.
        p.Polygon(f.Ps(0.2575f, 0.5f, 0.5f, 0.94f, 0.7425f, 0.5f), ink);
        p.Erase(e => e.Arc(f.P(0.5f, 0.36f), f.S(0.19f), f.S(0.05f), MathF.PI * 1.05f, MathF.PI * 1.45f, Color.White));
    }

    static void Thermometer(TexturePainter p, Frame f, Color ink)
    {
        p.RoundedRect(f.Box(0.4f, 0.3f, 0.6f, 0.92f), f.S(0.1f), ink);
        p.Circle(f.P(0.5f, 0.22f), f.S(0.17f), ink);
        // The slit starts at 0.42, above the bulb's top at 0.22 + 0.17 = 0.39, so the bulb stays
        // solid.
        p.Erase(e => e.Line(f.P(0.5f, 0.42f), f.P(0.5f, 0.82f), f.S(0.06f), Color.White));
        for (int i = 0; i < 3; i++)
            p.Line(f.P(0.68f, 0.5f + 0.13f * i), f.P(0.8f, 0.5f + 0.13f * i), f.S(0.05f), ink);
    }

    static void Radiation(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.48f);
        p.Circle(c, f.S(0.09f), ink);
        // The blades are centred on 30, 150 and 270 degrees and reach 30 degrees to either side,
        // which leaves gaps as wide as the blades.
        foreach (float centre in stackalloc float[] { MathF.PI / 6f, MathF.PI * 5f / 6f, MathF.PI * 1.5f })
            p.Arc(c, f.S(0.45f), f.S(0.29f), centre - MathF.PI / 6f, centre + MathF.PI / 6f, ink);
    }

    static void Bubbles(TexturePainter p, Frame f, Color ink)
    {
        p.Ring(f.P(0.38f, 0.34f), f.S(0.24f), f.S(0.07f), ink);
        p.Ring(f.P(0.7f, 0.62f), f.S(0.16f), f.S(0.06f), ink);
        p.Ring(f.P(0.4f, 0.8f), f.S(0.1f), f.S(0.05f), ink);
        // The glint is drawn in ink, not erased, because the inside of a ring is empty.
        p.Arc(f.P(0.38f, 0.34f), f.S(0.15f), f.S(0.045f), MathF.PI * 0.55f, MathF.PI * 0.95f, ink);
    }

    static void Fist(TexturePainter p, Frame f, Color ink)
    {
        p.RoundedRect(f.Box(0.2f, 0.16f, 0.8f, 0.58f), f.S(0.12f), ink);
        // The fingers are 0.145 wide at a step of 0.15, and start inside the palm so that no seam
        // shows.
        for (int i = 0; i < 4; i++)
            p.RoundedRect(f.Box(0.2f + 0.15f * i, 0.46f, 0.345f + 0.15f * i, 0.8f), f.S(0.065f), ink);
        p.Rectangle(f.Box(0.3f, 0.04f, 0.72f, 0.2f), ink);
        p.Erase(e =>
        {
            // The cuts run along the middle of the 0.005 gaps between fingers: the first gap spans
            // 0.345 to 0.35, its middle being 0.3475. They widen gaps that would be too thin to
            // see.
            for (int i = 1; i < 4; i++) e.Line(f.P(0.2f + 0.15f * i - 0.0025f, 0.6f), f.P(0.2f + 0.15f * i - 0.0025f, 0.82f), f.S(0.03f), Color.White);
            // This box is the thumb's grown by 0.03 on every side. Clearing it before the thumb is
            // drawn below leaves an empty outline around the thumb; in the other order the thumb
            // would vanish.
            e.RoundedRect(f.Box(0.17f, 0.31f, 0.67f, 0.53f), f.S(0.1f), Color.White);
        });
        p.RoundedRect(f.Box(0.2f, 0.34f, 0.64f, 0.5f), f.S(0.08f), ink);
        p.Erase(e => e.Line(f.P(0.3f, 0.24f), f.P(0.56f, 0.24f), f.S(0.03f), Color.White));
    }

    static void Hand(TexturePainter p, Frame f, Color ink)
    {
        p.RoundedRect(f.Box(0.28f, 0.1f, 0.76f, 0.52f), f.S(0.14f), ink);
        // Upper ends of the four fingers from left to right; the second is the longest. Their
        // lower ends at 0.36 are hidden in the palm, which reaches 0.52.
        float[] tops = { 0.72f, 0.84f, 0.8f, 0.68f };
        for (int i = 0; i < 4; i++)
            p.RoundedRect(f.Box(0.285f + 0.122f * i, 0.36f, 0.385f + 0.122f * i, tops[i]), f.S(0.05f), ink);
        p.Line(f.P(0.34f, 0.28f), f.P(0.14f, 0.5f), f.S(0.11f), ink);
    }

    static void Hatchet(TexturePainter p, Frame f, Color ink)
    {
        p.Line(f.P(0.5f, 0.06f), f.P(0.5f, 0.86f), f.S(0.1f), ink);
        // The head starts at 0.44, left of the handle's edge at 0.45, so it wraps the handle, and
        // it widens to a curved edge on the right.
        p.Polygon(f.Ps(0.44f, 0.64f, 0.68f, 0.6f, 0.8f, 0.54f, 0.83f, 0.75f, 0.8f, 0.96f, 0.68f, 0.9f, 0.44f, 0.88f), ink);
    }

    static void Pickaxe(TexturePainter p, Frame f, Color ink)
    {
        p.Line(f.P(0.5f, 0.06f), f.P(0.5f, 0.78f), f.S(0.09f), ink);
        // A crescent head between two arcs that meet at the points: the outer one bends more.
        const int steps = 10;
        // Eleven points for each arc, the outer ones first, forming one closed outline.
        var head = new Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float outer = (30f + 120f * i / steps) * Mathf.Deg2Rad;
            // The inner arc runs left to right, against the outer one, so that the outline does
            // not cross itself. Both meet near (0.976, 0.575) and its mirror image; in the middle
            // they stand at 0.85 and 0.72, a head 0.13 thick that covers the handle's end at 0.78.
            float inner = (123.9f - 67.8f * i / steps) * Mathf.Deg2Rad;
            head[i] = f.P(0.5f + 0.55f * MathF.Cos(outer), 0.3f + 0.55f * MathF.Sin(outer));
            head[steps + 1 + i] = f.P(0.5f + 0.854f * MathF.Cos(inner), -0.134f + 0.854f * MathF.Sin(inner));
        }
        p.Polygon(head, ink);
    }

    static void Hammer(TexturePainter p, Frame f, Color ink)
    {
        p.Line(f.P(0.5f, 0.06f), f.P(0.5f, 0.7f), f.S(0.11f), ink);
        p.Polygon(f.Ps(0.16f, 0.66f, 0.62f, 0.66f, 0.86f, 0.6f, 0.84f, 0.72f, 0.66f, 0.92f, 0.16f, 0.92f), ink);
    }

    static void Bow(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.22f, 0.5f);
        // Arc takes angles in pixel space and knows nothing of the frame, so the frame's turn has
        // to be added to them.
        p.Arc(c, f.S(0.46f), f.S(0.075f), f.Angle(-1.15f), f.Angle(1.15f), ink);
        // The string's ends are taken at radius 0.42, about the middle of the bow's band (0.46
        // less half of 0.075), at the same 1.15 radians where the arc stops. That puts them near
        // (0.39, 0.88) and (0.39, 0.12).
        float ex = 0.22f + 0.42f * MathF.Cos(1.15f), ey = 0.42f * MathF.Sin(1.15f);
        p.Line(f.P(ex, 0.5f + ey), f.P(ex, 0.5f - ey), f.S(0.025f), ink);
        p.Line(f.P(0.1f, 0.5f), f.P(0.8f, 0.5f), f.S(0.045f), ink);
        p.Polygon(f.Ps(0.76f, 0.58f, 0.95f, 0.5f, 0.76f, 0.42f), ink);
        p.Polygon(f.Ps(0.06f, 0.58f, 0.2f, 0.52f, 0.2f, 0.48f, 0.06f, 0.42f, 0.12f, 0.5f), ink);
    }

    static void Target(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Ring(c, f.S(0.38f), f.S(0.07f), ink);
        p.Circle(c, f.S(0.08f), ink);
        // The four hairs cross the ring and stop at 0.22 from the centre, clear of the dot's 0.08.
        p.Line(f.P(0.5f, 0.02f), f.P(0.5f, 0.28f), f.S(0.07f), ink);
        p.Line(f.P(0.5f, 0.72f), f.P(0.5f, 0.98f), f.S(0.07f), ink);
        p.Line(f.P(0.02f, 0.5f), f.P(0.28f, 0.5f), f.S(0.07f), ink);
        p.Line(f.P(0.72f, 0.5f), f.P(0.98f, 0.5f), f.S(0.07f), ink);
    }

    static void Apple(TexturePainter p, Frame f, Color ink)
    {
        p.Circle(f.P(0.5f, 0.43f), f.S(0.37f), ink);
        // The notches are cut before the stem and leaf are drawn, since the stem passes through
        // the upper one and would be cut with it.
        p.Erase(e =>
        {
            e.Circle(f.P(0.5f, 0.84f), f.S(0.1f), Color.White);
            e.Circle(f.P(0.5f, 0.02f), f.S(0.06f), Color.White);
        });
        p.Line(f.P(0.5f, 0.7f), f.P(0.55f, 0.92f), f.S(0.055f), ink);
        p.Polygon(f.Ps(0.58f, 0.8f, 0.68f, 0.92f, 0.88f, 0.93f, 0.78f, 0.8f), ink);
        p.Erase(e => e.Arc(f.P(0.5f, 0.43f), f.S(0.27f), f.S(0.05f), MathF.PI * 0.62f, MathF.PI * 0.92f, Color.White));
    }

    static void Potion(TexturePainter p, Frame f, Color ink)
    {
        p.Circle(f.P(0.5f, 0.34f), f.S(0.3f), ink);
        p.Rectangle(f.Box(0.4f, 0.5f, 0.6f, 0.8f), ink);
        p.RoundedRect(f.Box(0.34f, 0.78f, 0.66f, 0.92f), f.S(0.04f), ink);
        p.Erase(e =>
        {
            // The band has half-width 0.025 around radius 0.23, and the maximum keeps only its
            // part above v = 0.36. At (0.5, 0.57) the distance is exactly 0.23, giving -0.025,
            // which is inside.
            e.Shape(f.Box(0.2f, 0.3f, 0.8f, 0.64f), q => MathF.Max(MathF.Abs(Vector2.Distance(q, f.P(0.5f, 0.34f)) - f.S(0.23f)) - f.S(0.025f), f.P(0f, 0.36f).Y - q.Y), Color.White);
        });
        p.Erase(e => e.Circle(f.P(0.6f, 0.28f), f.S(0.05f), Color.White.WithAlpha(0.6f)));
    }

    static void Flame(TexturePainter p, Frame f, Color ink)
    {
        p.Circle(f.P(0.5f, 0.32f), f.S(0.27f), ink);
        // The lower corners lie 0.267 from the circle's centre, just within its radius of 0.27, so
        // the tongues grow out of the round base without a step.
        p.Polygon(f.Ps(0.24f, 0.38f, 0.24f, 0.62f, 0.35f, 0.53f, 0.4f, 0.8f, 0.5f, 0.67f, 0.6f, 0.97f, 0.67f, 0.7f, 0.73f, 0.77f, 0.76f, 0.38f), ink);
        p.Erase(e =>
        {
            e.Circle(f.P(0.5f, 0.24f), f.S(0.12f), Color.White.WithAlpha(0.6f));
            e.Polygon(f.Ps(0.386f, 0.28f, 0.52f, 0.56f, 0.614f, 0.28f), Color.White.WithAlpha(0.6f));
        });
    }

    static void Gear(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Circle(c, f.S(0.32f), ink);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2f * i / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // The teeth start at 0.26, inside the body's radius of 0.32, so that no gap opens at
            // the curved rim. The half-widths w0 and w1 narrow them outwards.
            float inner = f.S(0.26f), outer = f.S(0.47f), w0 = f.S(0.085f), w1 = f.S(0.065f);
            p.Polygon(new[] { c + dir * inner + side * w0, c + dir * outer + side * w1, c + dir * outer - side * w1, c + dir * inner - side * w0 }, ink);
        }
        p.Erase(e => e.Circle(c, f.S(0.13f), Color.White));
    }

    static void Lock(TexturePainter p, Frame f, Color ink)
    {
        p.Arc(f.P(0.5f, 0.6f), f.S(0.23f), f.S(0.085f), 0f, MathF.PI, ink);
        // The legs stand 0.185 from the middle, close to the arc's 0.23 less half its thickness
        // (0.1875), so they continue the shackle. Their lower ends at 0.46 disappear under the
        // body, which reaches 0.52.
        p.Line(f.P(0.315f, 0.6f), f.P(0.315f, 0.46f), f.S(0.085f), ink);
        p.Line(f.P(0.685f, 0.6f), f.P(0.685f, 0.46f), f.S(0.085f), ink);
        p.RoundedRect(f.Box(0.18f, 0.08f, 0.82f, 0.52f), f.S(0.07f), ink);
        p.Erase(e =>
        {
            e.Circle(f.P(0.5f, 0.34f), f.S(0.07f), Color.White);
            e.Polygon(f.Ps(0.46f, 0.34f, 0.54f, 0.34f, 0.56f, 0.18f, 0.44f, 0.18f), Color.White);
        });
    }

    static void Coin(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Circle(c, f.S(0.44f), ink);
        p.Erase(e =>
        {
            e.Ring(c, f.S(0.35f), f.S(0.05f), Color.White);
            e.Polygon(StarPoints(f, 0.5f, 0.49f, 0.2f, 0.085f, 5), Color.White.WithAlpha(0.7f));
        });
    }

    static void Backpack(TexturePainter p, Frame f, Color ink)
    {
        // The loop's ends at 0.76 lie below the bag's top at 0.8, so the two join without a gap.
        p.Arc(f.P(0.5f, 0.76f), f.S(0.14f), f.S(0.06f), 0f, MathF.PI, ink);
        p.RoundedRect(f.Box(0.2f, 0.06f, 0.8f, 0.8f), f.S(0.16f), ink);
        p.Erase(e =>
        {
            e.Line(f.P(0.24f, 0.52f), f.P(0.76f, 0.52f), f.S(0.035f), Color.White);
            e.RoundedOutline(f.Box(0.32f, 0.14f, 0.68f, 0.4f), f.S(0.06f), f.S(0.035f), Color.White);
        });
    }

    static void Map(TexturePainter p, Frame f, Color ink)
    {
        p.Polygon(f.Ps(0.08f, 0.78f, 0.36f, 0.9f, 0.64f, 0.78f, 0.92f, 0.9f, 0.92f, 0.22f, 0.64f, 0.1f, 0.36f, 0.22f, 0.08f, 0.1f), ink);
        p.Erase(e =>
        {
            // The fold lines stop 0.02 short of the sheet's edge at either end, which keeps the
            // outline unbroken. Moving a fold corner of the polygon means moving its line too.
            e.Line(f.P(0.36f, 0.24f), f.P(0.36f, 0.88f), f.S(0.03f), Color.White);
            e.Line(f.P(0.64f, 0.12f), f.P(0.64f, 0.76f), f.S(0.03f), Color.White);
            e.Line(f.P(0.72f, 0.38f), f.P(0.84f, 0.52f), f.S(0.04f), Color.White);
            e.Line(f.P(0.72f, 0.52f), f.P(0.84f, 0.38f), f.S(0.04f), Color.White);
            e.Polyline(f.Ps(0.16f, 0.3f, 0.24f, 0.46f, 0.44f, 0.5f, 0.56f, 0.42f), f.S(0.025f), Color.White.WithAlpha(0.8f));
        });
    }

    static void Compass(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Ring(c, f.S(0.46f), f.S(0.08f), ink);
        // A second frame over the same area tilts the needle alone. Both halves share the edge at
        // v = 0.5, and the lower one has half the ink's alpha to tell the ends apart.
        var n = new Frame(f.Area, -0.45f);
        p.Polygon(n.Ps(0.5f, 0.84f, 0.61f, 0.5f, 0.39f, 0.5f), ink);
        p.Polygon(n.Ps(0.5f, 0.16f, 0.61f, 0.5f, 0.39f, 0.5f), ink.WithAlpha(ink.a * 0.5f));
        p.Circle(c, f.S(0.04f), ink);
    }

    static void Sun(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Circle(c, f.S(0.21f), ink);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2f * i / 8f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The rays begin at 0.31, leaving a gap of 0.1 around the disc of radius 0.21.
            p.Line(c + dir * f.S(0.31f), c + dir * f.S(0.43f), f.S(0.075f), ink);
        }
    }

    static void Clock(TexturePainter p, Frame f, Color ink)
    {
        var c = f.P(0.5f, 0.5f);
        p.Ring(c, f.S(0.44f), f.S(0.08f), ink);
        p.Line(c, f.P(0.5f, 0.76f), f.S(0.07f), ink);
        // The shorter hand, about 0.2 long against 0.26, points near four o'clock.
        p.Line(c, f.P(0.68f, 0.42f), f.S(0.07f), ink);
    }

    /// <summary>
    /// Gives the star's outline in pixels, starting at the top point and going anticlockwise, with
    /// outer and inner corners in turn. Five points make ten corners 36 degrees apart: the first at
    /// (cu, cv + outer), the second at 126 degrees on the inner radius.
    /// </summary>
    static Vector2[] StarPoints(Frame f, float cu, float cv, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = f.P(cu + r * MathF.Cos(a), cv + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>Maps the unit square (turned by an angle about its centre) onto the largest square centred in the area.</summary>
    readonly struct Frame
    {
        /// <summary>
        /// x and y are the pixel position of the unturned square's lower left corner. The sine and
        /// cosine are worked out once, as P needs them for every point.
        /// </summary>
        readonly float x, y, size, cos, sin, angle;

        public Frame(Rect area, float angle)
        {
            Area = area;
            // The shorter side sets the scale and the rest is split evenly: an area 200 by 100
            // gives a square of 100 that starts 50 pixels in.
            size = MathF.Min(area.Width, area.Height);
            x = area.X + (area.Width - size) * 0.5f;
            y = area.Y + (area.Height - size) * 0.5f;
            this.angle = angle;
            cos = MathF.Cos(angle);
            sin = MathF.Sin(angle);
        }

        public Rect Area { get; }

        /// <summary>
        /// Turns the point about (0.5, 0.5), then scales and shifts it to pixels. At 45 degrees
        /// (0.95, 0.5) becomes about (0.82, 0.82). A turned corner can leave the square, so symbols
        /// for turned frames should stay within 0.5 of the centre.
        /// </summary>
        public Vector2 P(float u, float v)
        {
            float du = u - 0.5f, dv = v - 0.5f;
            return new Vector2(x + (0.5f + du * cos - dv * sin) * size, y + (0.5f + du * sin + dv * cos) * size);
        }

        /// <summary>
        /// Converts a length such as a radius or line width; a turn does not change it.
        /// </summary>
        public float S(float fraction) => fraction * size;

        public float Angle(float radians) => radians + angle;

        /// <summary>Points from pairs of unit coordinates.</summary>
        public Vector2[] Ps(params float[] uv)
        {
            // The values are read as u, v pairs; an odd one at the end is dropped by the integer
            // division.
            var pts = new Vector2[uv.Length / 2];
            for (int i = 0; i < pts.Length; i++) pts[i] = P(uv[2 * i], uv[2 * i + 1]);
            return pts;
        }

        /// <summary>The pixel rectangle around two unit corners (unturned frames only).</summary>
        public Rect Box(float u0, float v0, float u1, float v1)
        {
            // The corners may come in either order. The rectangle is always upright, so a turn
            // distorts it: at 45 degrees the corners (0.4, 0.4) and (0.6, 0.6) land one above the
            // other and the width collapses to zero.
            var a = P(u0, v0);
            var b = P(u1, v1);
            return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }
}
