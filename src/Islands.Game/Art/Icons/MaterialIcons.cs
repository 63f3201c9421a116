/*
 * Draws the icons for raw and worked materials as layered flat shapes, and lists them as pairs of
 * an image path and a drawing action. A caller walks Rows and runs each action with a pen; nothing
 * is painted before that. Coordinates are fractions of the icon, u to the right and v upwards, and
 * later shapes cover earlier ones, so the order of calls inside a method is part of the picture.
 * Shared shapes such as Rock, Pile or Pelt take a material and give several rows their look
 * through its Dark, Base and Light shades. The methods keep no state between calls.
 */
using Islands.Engine;

namespace Islands.Game.Art.Icons;

/// <summary>Raw and worked materials: logs and sticks, stones and ores (a rock with coloured flecks), bars and ingots, hides, horns, powders and plants.</summary>
static class MaterialIcons
{
    /// <summary>
    /// Leaf greens used where a plant's own material would not fit: the twig on Stick and the
    /// blades of SugarCane, which needs both shades to tell its two leaves apart.
    /// </summary>
    static readonly Color Leaf = Color.FromHex(0x4FA83A);
    static readonly Color LeafDark = Color.FromHex(0x2F7A28);

    /// <summary>
    /// The property builds a new list on every read, so a caller that needs it repeatedly should
    /// keep the result. Methods that need only a pen are named directly, while shared shapes are
    /// wrapped in a lambda that fixes their material. Path and shape need not share a word: leadBar
    /// is drawn by Ingot, and only ironbar uses Bar. The cauldron borrows its drawing from
    /// BuildingIcons, so a change to Pot there shows here too.
    /// </summary>
    public static IEnumerable<(string Path, Action<IconPen> Draw)> Rows =>
    [
        ("Images/Materials/woodlog", Log),
        ("Images/Materials/woodenStick", Stick),
        ("Images/Materials/stone", Stones),
        ("Images/Materials/ironOre", p => Ore(p, IconMaterial.Of(0xC8743A))),
        ("Images/Materials/leadOre", p => Ore(p, IconMaterial.Of(0x8FA0C8))),
        ("Images/Materials/coal", Coal),
        ("Images/Materials/obsidian", ObsidianShard),
        ("Images/Materials/sand", p => Pile(p, IconMaterial.Sand, grains: true)),
        ("Images/Materials/crushedBone", p => Pile(p, IconMaterial.Bone, grains: false)),
        ("Images/Materials/crushedHoundHorn", p => Pile(p, IconMaterial.Of(0x5A4A44), grains: false)),
        ("Images/Materials/crushedStagHorn", p => Pile(p, IconMaterial.Of(0xC8AE86), grains: false)),
        ("Images/Materials/salts", p => Crystals(p, IconMaterial.Of(0xF2E6EA))),
        ("Images/Materials/iodine", p => Crystals(p, IconMaterial.Of(0x5A2A7A))),
        ("Images/Materials/ironbar", p => Bar(p, IconMaterial.Iron)),
        ("Images/Materials/ironIngot", p => Ingot(p, IconMaterial.Iron)),
        ("Images/Materials/steelIngot", p => Ingot(p, IconMaterial.Steel)),
        ("Images/Materials/leadBar", p => Ingot(p, IconMaterial.Lead)),
        ("Images/Materials/moltenGlass", MoltenGlass),
        ("Images/Materials/bearFur", p => Pelt(p, IconMaterial.Of(0x6B4424), furry: true)),
        ("Images/Materials/wolfSkin", p => Pelt(p, IconMaterial.Of(0x8C8A86), furry: true)),
        ("Images/Materials/animalHide", p => Pelt(p, IconMaterial.Of(0xC89A64), furry: false)),
        ("Images/Materials/stagHorn", Antler),
        ("Images/Materials/houndHorn", p => Horn(p, IconMaterial.Of(0x4A3C38))),
        ("Images/Materials/ivoryTusk", p => Horn(p, IconMaterial.Ivory)),
        ("Images/Materials/boneShard", BoneShard),
        ("Images/Materials/feather", Feather),
        ("Images/Materials/string", StringCoil),
        ("Images/Materials/fiber", Fiber),
        ("Images/Materials/cloth", Cloth),
        ("Images/Materials/wheat", Wheat),
        ("Images/Materials/sugarcane", SugarCane),
        ("Images/Materials/cactus", CactusPiece),
        ("Images/Materials/radiationPill", RadiationPill),
        ("Images/Materials/elephantBrain", Brain),
        ("Images/Materials/bearBlood", Blood),
        ("Images/Materials/pestleMortar", PestleAndMortar),
        ("Images/Materials/cauldron", p => BuildingIcons.Pot(p, 0.5f, 0.1f, 1f, null)),
    ];

    /// <summary>
    /// The log is laid out level and tilted by the turned pen, so its numbers can be edited as if
    /// it lay flat. The end ellipses have a vertical radius of 0.16 around v 0.5, which matches the
    /// trunk's 0.34 to 0.66; change the trunk's height and both ends must follow.
    /// </summary>
    static void Log(IconPen pen)
    {
        var p = pen.Turned(25f);
        var bark = IconMaterial.Wood;
        p.Box(0.12f, 0.34f, 0.74f, 0.66f, bark.Dark);
        p.Box(0.12f, 0.52f, 0.74f, 0.62f, bark.Base);
        p.Line(0.2f, 0.42f, 0.6f, 0.42f, 0.02f, IconMaterial.DarkWood.Dark);
        p.Line(0.3f, 0.56f, 0.66f, 0.56f, 0.02f, IconMaterial.DarkWood.Dark);
        p.Ellipse(0.12f, 0.5f, 0.07f, 0.16f, bark.Dark);
        p.Ellipse(0.74f, 0.5f, 0.1f, 0.16f, bark.Dark);
        // The cut end is built from the outside in, with radii 0.08, 0.05 and 0.02 on the same
        // centre. Each smaller ellipse leaves a ring of the one below, so reversing the order
        // would hide the rings.
        p.Ellipse(0.74f, 0.5f, 0.08f, 0.135f, Color.FromHex(0xE6C48E));
        p.Ellipse(0.74f, 0.5f, 0.05f, 0.085f, Color.FromHex(0xC89A5E));
        p.Ellipse(0.74f, 0.5f, 0.02f, 0.035f, Color.FromHex(0xA97A44));
    }

    static void Stick(IconPen pen)
    {
        var p = pen.Turned(-45f);
        var w = IconMaterial.Wood;
        p.Line(0.5f, 0.06f, 0.5f, 0.94f, 0.06f, w.Dark);
        p.Line(0.49f, 0.08f, 0.49f, 0.92f, 0.025f, w.Light);
        // The twig starts on the stick's centre line at v 0.58 and ends at (0.66, 0.72), which is
        // also the leaf's first corner, so the two stay joined only while those numbers agree.
        p.Line(0.5f, 0.58f, 0.66f, 0.72f, 0.035f, w.Dark);
        p.Poly(Leaf, 0.66f, 0.72f, 0.74f, 0.86f, 0.82f, 0.74f);
    }

    /// <summary>
    /// Corners are offsets from the anchor (u, v) multiplied by s, so the anchor is a point low in
    /// the rock and not its centre. The outline reaches from u - 0.3s to u + 0.34s and from v -
    /// 0.04s to v + 0.42s. For Ore, with u 0.5, v 0.2 and s 1.4, that is 0.08 to 0.976 across and
    /// 0.144 to 0.788 up, which nearly fills the icon's width.
    /// </summary>
    static void Rock(IconPen p, IconMaterial m, float u, float v, float s)
    {
        p.Poly(m.Dark, u - 0.3f * s, v, u - 0.26f * s, v + 0.28f * s, u - 0.04f * s, v + 0.42f * s, u + 0.22f * s, v + 0.36f * s, u + 0.34f * s, v + 0.14f * s, u + 0.26f * s, v - 0.04f * s);
        p.Poly(m.Base, u - 0.24f * s, v + 0.04f * s, u - 0.2f * s, v + 0.26f * s, u - 0.02f * s, v + 0.36f * s, u + 0.18f * s, v + 0.3f * s, u + 0.26f * s, v + 0.12f * s, u + 0.04f * s, v + 0.02f * s);
        p.Poly(m.Light, u - 0.18f * s, v + 0.24f * s, u - 0.02f * s, v + 0.34f * s, u + 0.14f * s, v + 0.28f * s, u - 0.04f * s, v + 0.2f * s);
    }

    static void Stones(IconPen p)
    {
        // The two rocks overlap between u 0.44 and 0.70, and the second, smaller one is in front
        // because it is drawn last. Its slightly different grey keeps them apart.
        Rock(p, IconMaterial.Stone, 0.36f, 0.34f, 1f);
        Rock(p, IconMaterial.Of(0x84878C), 0.68f, 0.16f, 0.8f);
    }

    static void Ore(IconPen p, IconMaterial fleck)
    {
        Rock(p, IconMaterial.Of(0x7E7874), 0.5f, 0.2f, 1.4f);
        // Fleck positions are absolute and do not follow the rock, so moving or shrinking the rock
        // above means placing them again. Each is a diamond of half-width r with a smaller lit
        // triangle towards its upper left, the side where Rock has its highlight.
        foreach (var (u, v, r) in new[] { (0.36f, 0.46f, 0.06f), (0.58f, 0.56f, 0.07f), (0.66f, 0.36f, 0.05f), (0.44f, 0.3f, 0.045f), (0.5f, 0.68f, 0.04f) })
        {
            p.Poly(fleck.Dark, u - r, v, u, v + r, u + r, v, u, v - r);
            p.Poly(fleck.Light, u - r * 0.6f, v, u, v + r * 0.6f, u + r * 0.2f, v);
        }
    }

    static void Coal(IconPen p)
    {
        // The shades are given one by one instead of through IconMaterial.Of. The arguments run
        // middle, lightest, darkest, so swapping the last two would turn the highlights into
        // shadows.
        var m = new IconMaterial(Color.FromHex(0x2A2A2E), Color.FromHex(0x5A5C66), Color.FromHex(0x111114));
        Rock(p, m, 0.38f, 0.3f, 1f);
        Rock(p, m, 0.66f, 0.16f, 0.75f);
    }

    static void ObsidianShard(IconPen p)
    {
        var m = IconMaterial.Obsidian;
        p.Poly(m.Dark, 0.3f, 0.08f, 0.18f, 0.46f, 0.4f, 0.92f, 0.72f, 0.7f, 0.82f, 0.3f, 0.62f, 0.08f);
        // The three inner facets share the corner (0.5, 0.4), which forms the ridge where they
        // meet. Move that point in all three polygons together or gaps showing the dark outline
        // will open between them.
        p.Poly(m.Base, 0.3f, 0.12f, 0.24f, 0.46f, 0.42f, 0.84f, 0.5f, 0.4f);
        p.Poly(m.Light, 0.42f, 0.84f, 0.68f, 0.66f, 0.5f, 0.4f);
        p.Poly(Color.FromHex(0x9C7AD8), 0.5f, 0.4f, 0.78f, 0.32f, 0.68f, 0.66f);
    }

    static void Pile(IconPen p, IconMaterial m, bool grains)
    {
        p.Ellipse(0.5f, 0.2f, 0.42f, 0.1f, m.Dark);
        p.Poly(m.Base, 0.08f, 0.2f, 0.28f, 0.46f, 0.44f, 0.62f, 0.56f, 0.62f, 0.72f, 0.46f, 0.92f, 0.2f, 0.5f, 0.12f);
        p.Poly(m.Light, 0.22f, 0.3f, 0.4f, 0.56f, 0.48f, 0.6f, 0.38f, 0.36f);
        // The flag changes only the specks: with grains they are small and dark, radius 0.015, and
        // without them larger and light, radius 0.025, which reads as broken chips instead of
        // sand. The heap itself is the same for both.
        var speck = grains ? m.Dark : m.Light;
        foreach (var (u, v) in new[] { (0.3f, 0.24f), (0.56f, 0.3f), (0.66f, 0.22f), (0.48f, 0.44f), (0.62f, 0.42f), (0.38f, 0.18f) })
            p.Circle(u, v, grains ? 0.015f : 0.025f, speck);
    }

    static void Crystals(IconPen p, IconMaterial m)
    {
        p.Ellipse(0.5f, 0.18f, 0.38f, 0.08f, m.Dark);
        // Each entry holds the foot's u, the height, the half-width and the tilt. Positive tilts
        // lean left and negative ones right, so the side crystals spread outwards. The tall middle
        // one comes last and stands in front.
        foreach (var (u, h, w, tilt) in new[] { (0.34f, 0.46f, 0.09f, 14f), (0.66f, 0.4f, 0.08f, -16f), (0.5f, 0.66f, 0.1f, 0f) })
        {
            // Each crystal turns about its own foot at v 0.18, so it leans without sliding off the
            // base. Its sides rise to 80% of h and then close to a point: for h 0.66 the shoulders
            // are at 0.688 and the tip at 0.82. The light half stops at u, which makes the middle
            // edge.
            var c = p.Turned(tilt, u, 0.18f);
            c.Poly(m.Base, u - w, 0.16f, u - w, 0.16f + h * 0.8f, u, 0.16f + h, u + w, 0.16f + h * 0.8f, u + w, 0.16f);
            c.Poly(m.Light, u - w, 0.16f, u - w, 0.16f + h * 0.8f, u, 0.16f + h, u, 0.16f);
        }
    }

    static void Bar(IconPen p, IconMaterial m)
    {
        // The dark silhouette goes down first, and the top face laid over it leaves a strip 0.1
        // deep along the lower front, from v 0.34 to 0.44 at the left corner, which serves as the
        // shaded side.
        p.Poly(m.Dark, 0.08f, 0.34f, 0.7f, 0.12f, 0.92f, 0.3f, 0.92f, 0.4f, 0.3f, 0.62f, 0.08f, 0.44f);
        p.Poly(m.Base, 0.08f, 0.44f, 0.3f, 0.62f, 0.92f, 0.4f, 0.7f, 0.22f);
        p.Poly(m.Light, 0.12f, 0.45f, 0.3f, 0.58f, 0.5f, 0.51f, 0.32f, 0.38f);
        p.Poly(m.Dark, 0.7f, 0.12f, 0.92f, 0.3f, 0.92f, 0.4f, 0.7f, 0.22f);
    }

    /// <summary>An ingot: a trapezoid block seen from above the front, lit top face, shaded side.</summary>
    static void Ingot(IconPen p, IconMaterial m)
    {
        p.Poly(m.Dark, 0.08f, 0.26f, 0.7f, 0.16f, 0.92f, 0.34f, 0.8f, 0.54f, 0.3f, 0.62f, 0.14f, 0.46f);
        // The lit top and the front face share the edge from (0.2, 0.46) to (0.66, 0.38). Both
        // polygons must keep those two corners for the block to look solid.
        p.Poly(m.Light, 0.2f, 0.46f, 0.34f, 0.6f, 0.8f, 0.53f, 0.66f, 0.38f);
        p.Poly(m.Base, 0.08f, 0.26f, 0.14f, 0.46f, 0.2f, 0.46f, 0.66f, 0.38f, 0.7f, 0.16f);
        p.Line(0.26f, 0.5f, 0.5f, 0.47f, 0.025f, Color.White.WithAlpha(0.5f));
    }

    static void MoltenGlass(IconPen p)
    {
        var f = IconMaterial.Fire;
        p.Ellipse(0.5f, 0.24f, 0.4f, 0.12f, f.Dark);
        p.Poly(f.Base, 0.12f, 0.24f, 0.24f, 0.5f, 0.4f, 0.58f, 0.46f, 0.78f, 0.6f, 0.6f, 0.76f, 0.48f, 0.88f, 0.24f, 0.5f, 0.16f);
        p.Ellipse(0.44f, 0.36f, 0.14f, 0.08f, f.Light);
        p.Circle(0.62f, 0.44f, 0.04f, f.Light);
    }

    static void Pelt(IconPen p, IconMaterial m, bool furry)
    {
        // The dark outline has the legs, neck and tail; the paler inner shape leaves them out, so
        // they stay dark and frame the hide.
        p.Poly(m.Dark, 0.5f, 0.92f, 0.34f, 0.84f, 0.14f, 0.9f, 0.2f, 0.66f, 0.1f, 0.5f, 0.2f, 0.34f, 0.1f, 0.1f, 0.34f, 0.16f,
            0.5f, 0.06f, 0.66f, 0.16f, 0.9f, 0.1f, 0.8f, 0.34f, 0.9f, 0.5f, 0.8f, 0.66f, 0.86f, 0.9f, 0.66f, 0.84f);
        p.Poly(m.Base, 0.5f, 0.84f, 0.3f, 0.76f, 0.26f, 0.5f, 0.3f, 0.24f, 0.5f, 0.14f, 0.7f, 0.24f, 0.74f, 0.5f, 0.7f, 0.76f);
        // Fur is five bent strokes 0.07 apart, starting at u 0.36 to 0.64, which keeps them inside
        // the inner shape. A bare hide gets a single pale patch instead.
        if (furry)
            for (int i = 0; i < 5; i++)
                p.Polyline(0.02f, m.Light, 0.36f + i * 0.07f, 0.3f, 0.34f + i * 0.07f, 0.42f, 0.36f + i * 0.07f, 0.54f);
        else
            p.Ellipse(0.46f, 0.56f, 0.12f, 0.16f, m.Light);
    }

    static void Antler(IconPen p)
    {
        var m = IconMaterial.Of(0xD8C29A);
        p.Polyline(0.07f, m.Dark, 0.3f, 0.08f, 0.38f, 0.4f, 0.5f, 0.66f, 0.7f, 0.9f);
        // The tines start on the main beam: two at its bends, (0.38, 0.4) and (0.5, 0.66), and the
        // third between them at about (0.45, 0.55). The light stroke follows afterwards, so it
        // runs unbroken across the joints.
        p.Line(0.38f, 0.4f, 0.14f, 0.56f, 0.055f, m.Dark);
        p.Line(0.5f, 0.66f, 0.34f, 0.88f, 0.05f, m.Dark);
        p.Line(0.45f, 0.55f, 0.72f, 0.6f, 0.05f, m.Dark);
        p.Polyline(0.03f, m.Light, 0.31f, 0.12f, 0.38f, 0.4f, 0.5f, 0.66f, 0.68f, 0.87f);
        p.Circle(0.3f, 0.08f, 0.06f, IconMaterial.Of(0x8A6A4A).Base);
    }

    static void Horn(IconPen p, IconMaterial m)
    {
        // The horn is a set of arcs about one centre, with angles counted anticlockwise from the
        // right, so it curves from the top down to the left. The taper comes from narrower
        // strokes, 0.14 and 0.1 for the body and 0.06 for the last stretch from 150 to 175
        // degrees, and a small circle rounds the tip.
        p.Arc(0.78f, 0.26f, 0.6f, 0.14f, 100f, 150f, m.Dark);
        p.Arc(0.78f, 0.26f, 0.56f, 0.1f, 100f, 155f, m.Base);
        p.Arc(0.78f, 0.26f, 0.53f, 0.03f, 105f, 150f, m.Light);
        p.Arc(0.78f, 0.26f, 0.58f, 0.06f, 150f, 175f, m.Base);
        p.Circle(0.21f, 0.3f, 0.035f, m.Base);
    }

    static void BoneShard(IconPen pen)
    {
        var p = pen.Turned(-35f);
        var m = IconMaterial.Bone;
        p.Line(0.5f, 0.22f, 0.5f, 0.7f, 0.11f, m.Base);
        p.Circle(0.43f, 0.76f, 0.08f, m.Base);
        p.Circle(0.57f, 0.76f, 0.08f, m.Base);
        // The lower end is a jagged polygon where the upper one has two round knuckles, which
        // makes the bone look snapped.
        p.Poly(m.Base, 0.44f, 0.24f, 0.56f, 0.24f, 0.58f, 0.12f, 0.52f, 0.16f, 0.48f, 0.06f, 0.46f, 0.16f);
        p.Line(0.47f, 0.3f, 0.47f, 0.68f, 0.03f, m.Light);
        p.Line(0.55f, 0.3f, 0.55f, 0.64f, 0.02f, m.Dark);
    }

    static void Feather(IconPen pen)
    {
        var p = pen.Turned(-40f);
        var vane = Color.FromHex(0xF4F1EA);
        p.Poly(vane, 0.5f, 0.96f, 0.64f, 0.78f, 0.66f, 0.52f, 0.58f, 0.3f, 0.5f, 0.22f, 0.42f, 0.3f, 0.34f, 0.52f, 0.36f, 0.78f);
        // Both cuts begin just outside the vane's edge and run inwards, so they open as splits in
        // its outline. They stop 0.08 short of the quill's line at u 0.5, which is painted
        // afterwards.
        p.Erase(e => { e.Line(0.66f, 0.6f, 0.58f, 0.56f, 0.02f, Color.White); e.Line(0.34f, 0.44f, 0.42f, 0.42f, 0.02f, Color.White); });
        p.Line(0.5f, 0.06f, 0.5f, 0.92f, 0.022f, Color.FromHex(0xB9B2A2));
        p.Poly(Color.FromHex(0xD8D2C4), 0.5f, 0.9f, 0.62f, 0.76f, 0.5f, 0.7f);
    }

    static void StringCoil(IconPen p)
    {
        var m = IconMaterial.Of(0xE6D3A6);
        for (int i = 0; i < 4; i++)
            p.Ellipse(0.5f, 0.34f + i * 0.1f, 0.3f, 0.14f, i % 2 == 0 ? m.Dark : m.Base);
        p.Ellipse(0.5f, 0.64f, 0.16f, 0.06f, Color.FromHex(0x3A2414));
        for (int i = 0; i < 4; i++) p.Arc(0.5f, 0.34f + i * 0.1f, 0.29f, 0.02f, 200f, 340f, m.Light);
        p.Polyline(0.025f, m.Dark, 0.78f, 0.38f, 0.86f, 0.2f, 0.76f, 0.1f);
    }

    static void Fiber(IconPen p)
    {
        var m = IconMaterial.Of(0x9FBF5A);
        // Strands spread by 0.02 at the foot, 0.05 in the middle and 0.1 at the top, so i = 3 runs
        // through u 0.56, 0.65 and 0.8. The parity test also works for negative i, since -3 % 2 is
        // -1 and not 0.
        for (int i = -3; i <= 3; i++)
            p.Polyline(0.035f, i % 2 == 0 ? m.Base : m.Dark, 0.5f + i * 0.02f, 0.08f, 0.5f + i * 0.05f, 0.5f, 0.5f + i * 0.1f, 0.92f);
        p.Box(0.38f, 0.4f, 0.62f, 0.48f, IconMaterial.Of(0xC8A66A).Base);
    }

    static void Cloth(IconPen p)
    {
        var m = IconMaterial.Of(0xD8CBB0);
        p.Poly(m.Dark, 0.1f, 0.3f, 0.56f, 0.12f, 0.9f, 0.34f, 0.9f, 0.5f, 0.44f, 0.7f, 0.1f, 0.46f);
        // The next three polygons are one shape raised by 0.1 each time, and each leaves a strip
        // of the one below showing as a fold. Their shades alternate, or the folds would merge.
        p.Poly(m.Base, 0.1f, 0.46f, 0.44f, 0.7f, 0.9f, 0.5f, 0.56f, 0.28f);
        p.Poly(m.Light, 0.1f, 0.56f, 0.44f, 0.8f, 0.9f, 0.6f, 0.56f, 0.38f);
        p.Poly(m.Base, 0.1f, 0.66f, 0.44f, 0.9f, 0.9f, 0.7f, 0.56f, 0.48f);
        p.Line(0.2f, 0.62f, 0.5f, 0.8f, 0.015f, m.Dark);
    }

    static void Wheat(IconPen p)
    {
        var m = IconMaterial.Of(0xE0B84C);
        for (int s = -1; s <= 1; s++)
        {
            // Every ear turns about (0.5, 0.06), the foot of its stem, so the three stems fan out
            // from one point at 14, 0 and -14 degrees.
            var q = p.Turned(s * 14f, 0.5f, 0.06f);
            q.Line(0.5f, 0.06f, 0.5f, 0.6f, 0.025f, m.Dark);
            for (int i = 0; i < 5; i++)
            {
                // Kernel pairs sit at v 0.56 to 0.86. Their spacing of 0.075 is less than their
                // height of 0.1, so they overlap into a closed ear.
                float v = 0.56f + i * 0.075f;
                q.Ellipse(0.45f, v, 0.035f, 0.05f, m.Base);
                q.Ellipse(0.55f, v, 0.035f, 0.05f, m.Light);
            }
        }
    }

    static void SugarCane(IconPen p)
    {
        var m = IconMaterial.Of(0x8CC04A);
        foreach (float u in new[] { 0.34f, 0.52f, 0.68f })
        {
            p.Line(u, 0.06f, u, 0.86f, 0.08f, m.Dark);
            p.Line(u - 0.015f, 0.08f, u - 0.015f, 0.84f, 0.03f, m.Light);
            // Joints fall at v 0.22, 0.40, 0.58 and 0.76. The next would be 0.94, well past the
            // limit, so rounding in the float steps cannot change the number.
            for (float v = 0.22f; v < 0.84f; v += 0.18f) p.Line(u - 0.045f, v, u + 0.045f, v, 0.02f, Color.FromHex(0x4F7A28));
        }
        p.Poly(Leaf, 0.52f, 0.8f, 0.82f, 0.96f, 0.6f, 0.76f);
        p.Poly(LeafDark, 0.34f, 0.78f, 0.12f, 0.94f, 0.3f, 0.72f);
    }

    static void CactusPiece(IconPen p)
    {
        var m = IconMaterial.Of(0x4F9A4C);
        p.RoundBox(0.36f, 0.06f, 0.64f, 0.9f, 0.14f, m.Dark, m.Base);
        p.RoundBox(0.14f, 0.4f, 0.3f, 0.72f, 0.08f, m.Dark, m.Base);
        // This box and the one for the right arm bridge the gap between arm and trunk, overlapping
        // both; without them the arms would float.
        p.Box(0.22f, 0.4f, 0.4f, 0.52f, m.Dark);
        p.RoundBox(0.7f, 0.3f, 0.86f, 0.64f, 0.08f, m.Dark, m.Base);
        p.Box(0.6f, 0.3f, 0.78f, 0.42f, m.Dark);
        p.Line(0.5f, 0.14f, 0.5f, 0.82f, 0.02f, m.Light);
        foreach (var (u, v) in new[] { (0.4f, 0.3f), (0.6f, 0.5f), (0.4f, 0.7f), (0.22f, 0.62f), (0.78f, 0.54f) })
            p.Line(u - 0.02f, v, u + 0.02f, v + 0.03f, 0.012f, Color.FromHex(0xF4F1D8));
        p.Circle(0.5f, 0.9f, 0.05f, Color.FromHex(0xF06A8C));
    }

    static void RadiationPill(IconPen pen)
    {
        var p = pen.Turned(-35f);
        // The two halves meet at v 0.5, and the thin seam is drawn last across that join.
        p.Line(0.5f, 0.24f, 0.5f, 0.5f, 0.3f, Color.FromHex(0xF2D23C));
        p.Line(0.5f, 0.5f, 0.5f, 0.76f, 0.3f, Color.FromHex(0x5AAE3C));
        p.Line(0.42f, 0.3f, 0.42f, 0.7f, 0.05f, Color.White.WithAlpha(0.5f));
        p.Line(0.38f, 0.5f, 0.62f, 0.5f, 0.015f, Color.FromHex(0x2F5A20));
    }

    static void Brain(IconPen p)
    {
        var m = IconMaterial.Of(0xE8A0AE);
        p.Ellipse(0.5f, 0.5f, 0.4f, 0.3f, m.Dark);
        // The inner ellipse sits 0.02 higher than the outer one, so the dark rim is 0.02 thick at
        // the top and 0.06 at the bottom, like a shadow underneath. The folds below are mirrored
        // about u 0.5; edit them in pairs.
        p.Ellipse(0.5f, 0.52f, 0.36f, 0.26f, m.Base);
        p.Line(0.5f, 0.28f, 0.5f, 0.76f, 0.025f, m.Dark);
        p.Polyline(0.02f, m.Dark, 0.2f, 0.5f, 0.3f, 0.58f, 0.26f, 0.66f, 0.38f, 0.7f);
        p.Polyline(0.02f, m.Dark, 0.22f, 0.38f, 0.36f, 0.42f, 0.4f, 0.32f);
        p.Polyline(0.02f, m.Dark, 0.8f, 0.5f, 0.7f, 0.58f, 0.74f, 0.66f, 0.62f, 0.7f);
        p.Polyline(0.02f, m.Dark, 0.78f, 0.38f, 0.64f, 0.42f, 0.6f, 0.32f);
        p.Ellipse(0.36f, 0.64f, 0.06f, 0.03f, m.Light);
    }

    static void Blood(IconPen p)
    {
        var m = IconMaterial.Of(0xB0141E);
        p.Circle(0.5f, 0.34f, 0.26f, m.Dark, m.Base);
        // The triangle's lower corners lie about 0.255 from the circle's centre, just within its
        // radius of 0.26, so point and drop join without a notch.
        p.Poly(m.Base, 0.275f, 0.46f, 0.5f, 0.94f, 0.725f, 0.46f);
        p.Ellipse(0.4f, 0.36f, 0.05f, 0.1f, m.Light);
    }

    static void PestleAndMortar(IconPen p)
    {
        var m = IconMaterial.Stone;
        // The pestle comes first so that the bowl hides its lower end.
        p.Line(0.46f, 0.42f, 0.8f, 0.9f, 0.08f, m.Dark);
        p.Line(0.47f, 0.44f, 0.79f, 0.88f, 0.035f, m.Light);
        p.Ellipse(0.5f, 0.52f, 0.38f, 0.1f, m.Dark);
        p.Poly(m.Base, 0.12f, 0.52f, 0.88f, 0.52f, 0.74f, 0.2f, 0.26f, 0.2f);
        p.Poly(m.Light, 0.18f, 0.5f, 0.3f, 0.5f, 0.34f, 0.24f, 0.28f, 0.24f);
        p.Box(0.3f, 0.1f, 0.7f, 0.2f, m.Dark);
        p.Ellipse(0.5f, 0.52f, 0.32f, 0.07f, Color.FromHex(0x55585C));
        // The dark opening has just covered the pestle where it enters the bowl, so this short
        // stroke paints that piece again, roughly along the same line.
        p.Line(0.5f, 0.5f, 0.64f, 0.66f, 0.06f, m.Dark);
    }
}
