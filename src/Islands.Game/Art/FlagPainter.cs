using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Paints the flag shown for each interface language: simplified but recognisable national flags (the emblems of
/// Spain and Portugal reduced to a few shapes), with a faint dark edge so that white flags stand out.
/// </summary>
public static class FlagPainter
{
    // One row per language: the flag that stands for it.
    static readonly (string language, Action<TexturePainter, float, float> paint)[] Flags =
    {
        ("English", UnitedKingdom),
        ("French", (p, w, h) => VerticalBands(p, w, h, 0x0055A4, 0xFFFFFF, 0xEF4135)),
        ("German", (p, w, h) => HorizontalBands(p, w, h, 0x000000, 0xDD0000, 0xFFCE00)),
        ("Italian", (p, w, h) => VerticalBands(p, w, h, 0x009246, 0xF4F5F0, 0xCE2B37)),
        ("Japanese", Japan),
        ("Polish", (p, w, h) => HorizontalBands(p, w, h, 0xFFFFFF, 0xDC143C)),
        ("Portuguese", Portugal),
        ("Russian", (p, w, h) => HorizontalBands(p, w, h, 0xFFFFFF, 0x0039A6, 0xD52B1E)),
        ("Spanish", Spain),
        ("Dutch", (p, w, h) => HorizontalBands(p, w, h, 0xAE1C28, 0xFFFFFF, 0x21468B)),
        ("Turkish", Turkey),
        ("Korean", Korea),
        ("Romanian", (p, w, h) => VerticalBands(p, w, h, 0x002B7F, 0xFCD116, 0xCE1126)),
    };

    /// <summary>The languages that have a flag, in the order of the language chooser.</summary>
    public static IReadOnlyList<string> Languages { get; } = Flags.Select(f => f.language).ToArray();

    /// <summary>The flag for a language name, or null for a name that is not one of <see cref="Languages"/>.</summary>
    public static Texture2D? Paint(string language, int width = 96, int height = 64)
    {
        foreach (var (name, paint) in Flags)
        {
            if (name != language) continue;
            var p = new TexturePainter(width, height, "Flag_" + name);
            paint(p, width, height);
            p.RoundedOutline(p.Bounds, 0f, MathF.Max(1f, height / 64f), new Color(0f, 0f, 0f, 0.35f));
            return p.Apply();
        }
        return null;
    }

    static Color Hex(uint rgb) => Color.FromHex(rgb);

    // Each band is painted from its edge to the far side over the one before, so that no seam is left half clear.

    /// <summary>Equal bands from the top down.</summary>
    static void HorizontalBands(TexturePainter p, float w, float h, params uint[] colors)
    {
        float band = h / colors.Length;
        p.Fill(Hex(colors[0]));
        for (int i = 1; i < colors.Length; i++) p.Rectangle(new Rect(0, 0, w, h - band * i), Hex(colors[i]));
    }

    /// <summary>Equal bands from the hoist (left) out.</summary>
    static void VerticalBands(TexturePainter p, float w, float h, params uint[] colors)
    {
        float band = w / colors.Length;
        p.Fill(Hex(colors[0]));
        for (int i = 1; i < colors.Length; i++) p.Rectangle(new Rect(band * i, 0, w - band * i, h), Hex(colors[i]));
    }

    static void UnitedKingdom(TexturePainter p, float w, float h)
    {
        var blue = Hex(0x012169);
        var red = Hex(0xC8102E);
        float unit = h / 30f;
        p.Fill(blue);
        var c = new Vector2(w / 2f, h / 2f);
        var corners = new[] { new Vector2(0, h), new Vector2(w, h), new Vector2(w, 0), new Vector2(0, 0) };
        foreach (var corner in corners) p.Line(c, corner + (corner - c) * 0.1f, 6f * unit, Color.White);
        // The red diagonals are counterchanged: each lies on the left of its arm, seen from the centre outwards.
        foreach (var corner in corners)
        {
            var dir = Vector2.Normalize(corner - c);
            var left = new Vector2(-dir.Y, dir.X) * unit;
            p.Line(c + left, corner + (corner - c) * 0.1f + left, 2f * unit, red);
        }
        p.Rectangle(new Rect(0, c.Y - 5f * unit, w, 10f * unit), Color.White);
        p.Rectangle(new Rect(c.X - 5f * unit, 0, 10f * unit, h), Color.White);
        p.Rectangle(new Rect(0, c.Y - 3f * unit, w, 6f * unit), red);
        p.Rectangle(new Rect(c.X - 3f * unit, 0, 6f * unit, h), red);
    }

    static void Japan(TexturePainter p, float w, float h)
    {
        p.Fill(Color.White);
        p.Circle(new Vector2(w / 2f, h / 2f), h * 0.3f, Hex(0xBC002D));
    }

    static void Spain(TexturePainter p, float w, float h)
    {
        var red = Hex(0xAA151B);
        var gold = Hex(0xF1BF00);
        p.Fill(red);
        p.Rectangle(new Rect(0, h / 4f, w, h / 2f), gold);
        // The arms, reduced to a crowned shield between two pillars.
        float s = h / 64f;
        var c = new Vector2(w * 0.34f, h * 0.48f);
        foreach (float side in new[] { -1f, 1f })
        {
            p.Rectangle(new Rect(c.X + side * 11f * s - 2f * s, c.Y - 9f * s, 4f * s, 16f * s), Hex(0xE8E3D8));
            p.Rectangle(new Rect(c.X + side * 11f * s - 3f * s, c.Y + 6f * s, 6f * s, 2f * s), Hex(0xB9A25A));
        }
        // A quartered shield (red, cream, gold with red pales) under a crown.
        var shield = new Rect(c.X - 7f * s, c.Y - 7f * s, 14f * s, 15f * s);
        p.RoundedRect(new Rect(shield.X - 1f * s, shield.Y - 1f * s, shield.Width + 2f * s, shield.Height + 2f * s), 5f * s, Hex(0x7A5A14));
        p.Layer(l =>
        {
            l.RoundedRect(shield, 4.5f * s, red);
            l.Rectangle(new Rect(c.X, c.Y + 0.5f * s, 7f * s, 7.5f * s), Hex(0xEDE6DA));
            l.Rectangle(new Rect(c.X - 7f * s, c.Y - 7f * s, 7f * s, 7.5f * s), gold);
            l.Rectangle(new Rect(c.X - 5f * s, c.Y - 7f * s, 1.4f * s, 7.5f * s), red);
            l.Rectangle(new Rect(c.X - 2.5f * s, c.Y - 7f * s, 1.4f * s, 7.5f * s), red);
            l.Erase(e => e.Shape(shield, q => -TexturePainter.RoundedBoxDistance(q, shield, 4.5f * s), Color.White));
        });
        var crownGold = Hex(0xC8932C);
        p.Rectangle(new Rect(c.X - 6f * s, c.Y + 8.5f * s, 12f * s, 2.5f * s), Hex(0xB0262A));
        p.Polygon(new[]
        {
            new Vector2(c.X - 6f * s, c.Y + 11f * s), new Vector2(c.X + 6f * s, c.Y + 11f * s), new Vector2(c.X + 7f * s, c.Y + 15f * s),
            new Vector2(c.X + 3f * s, c.Y + 13f * s), new Vector2(c.X, c.Y + 16f * s), new Vector2(c.X - 3f * s, c.Y + 13f * s),
            new Vector2(c.X - 7f * s, c.Y + 15f * s),
        }, crownGold);
    }

    static void Portugal(TexturePainter p, float w, float h)
    {
        var yellow = Hex(0xFFE000);
        p.Fill(Hex(0xFF0000));
        p.Rectangle(new Rect(0, 0, w * 0.4f, h), Hex(0x006600));
        // The armillary sphere on the border of the two fields, with the shield over it.
        var c = new Vector2(w * 0.4f, h / 2f);
        float r = h * 0.25f;
        p.Ring(c, r, r * 0.14f, yellow);
        p.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), r * 0.1f, yellow);
        p.Arc(c + new Vector2(0, r * 0.9f), r * 1.2f, r * 0.09f, MathF.PI * 1.25f, MathF.PI * 1.75f, yellow);
        p.Arc(c - new Vector2(0, r * 0.9f), r * 1.2f, r * 0.09f, MathF.PI * 0.25f, MathF.PI * 0.75f, yellow);
        var shield = new Rect(c.X - r * 0.55f, c.Y - r * 0.65f, r * 1.1f, r * 1.25f);
        p.RoundedRect(shield, r * 0.35f, Hex(0xE0141E));
        p.RoundedRect(new Rect(shield.X + r * 0.16f, shield.Y + r * 0.16f, shield.Width - r * 0.32f, shield.Height - r * 0.32f), r * 0.25f, Color.White);
        var blue = Hex(0x003399);
        float q = r * 0.17f;
        var mid = shield.Center;
        foreach (var off in new[] { Vector2.Zero, new Vector2(0, 1), new Vector2(0, -1), new Vector2(1, 0), new Vector2(-1, 0) })
        {
            var at = mid + off * r * 0.27f;
            p.Rectangle(new Rect(at.X - q / 2, at.Y - q / 2, q, q), blue);
        }
    }

    static void Turkey(TexturePainter p, float w, float h)
    {
        var red = Hex(0xE30A17);
        p.Fill(red);
        var c = new Vector2(h * 0.5f, h / 2f);
        p.Circle(c, h * 0.25f, Color.White);
        p.Circle(c + new Vector2(h * 0.0625f, 0), h * 0.2f, red);
        var star = new Vector2(h * 0.5f + h * 0.0625f + h * 0.2f + h * 0.105f, h / 2f);
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // One point of the star faces the crescent.
            float a = MathF.PI + MathF.PI * i / 5f;
            float rad = i % 2 == 0 ? h * 0.125f : h * 0.05f;
            pts[i] = star + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        p.Polygon(pts, Color.White);
    }

    static void Korea(TexturePainter p, float w, float h)
    {
        var red = Hex(0xCD2E3A);
        var blue = Hex(0x0047A0);
        p.Fill(Color.White);
        var c = new Vector2(w / 2f, h / 2f);
        float r = h * 0.25f;
        // The circle's dividing line runs along the diagonal from the upper hoist corner: red above, blue below.
        var axis = Vector2.Normalize(new Vector2(w, -h));
        var up = new Vector2(-axis.Y, axis.X);
        p.Circle(c, r, blue);
        p.Shape(new Rect(c.X - r, c.Y - r, 2 * r, 2 * r), q => MathF.Max(Vector2.Distance(q, c) - r, -Vector2.Dot(q - c, up)), red);
        p.Circle(c - axis * r * 0.5f, r * 0.5f, red);
        p.Circle(c + axis * r * 0.5f, r * 0.5f, blue);

        // Trigrams, bars listed from the centre outwards: true is a solid bar, false a broken one.
        var black = Color.Black;
        var diagonals = new (Vector2 dir, bool[] bars)[]
        {
            (Vector2.Normalize(new Vector2(-w, h)), new[] { true, true, true }),
            (Vector2.Normalize(new Vector2(w, -h)), new[] { false, false, false }),
            (Vector2.Normalize(new Vector2(w, h)), new[] { false, true, false }),
            (Vector2.Normalize(new Vector2(-w, -h)), new[] { true, false, true }),
        };
        float d = 2f * r;
        float bar = d / 12f, gap = d / 24f, length = d / 2f;
        foreach (var (dir, bars) in diagonals)
        {
            var along = new Vector2(-dir.Y, dir.X);
            for (int i = 0; i < 3; i++)
            {
                var mid = c + dir * (r * 1.5f + i * (bar + gap) + bar / 2f);
                if (bars[i]) Bar(mid - along * length / 2f, mid + along * length / 2f);
                else
                {
                    Bar(mid - along * length / 2f, mid - along * gap);
                    Bar(mid + along * gap, mid + along * length / 2f);
                }
            }
        }

        void Bar(Vector2 from, Vector2 to)
        {
            var n = Vector2.Normalize(to - from);
            var side = new Vector2(-n.Y, n.X) * bar / 2f;
            p.Polygon(new[] { from - side, to - side, to + side, from + side }, black);
        }
    }
}
