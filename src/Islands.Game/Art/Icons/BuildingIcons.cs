/*
 * Draws icons for building pieces and placed objects from simple shapes, with one method per
 * picture and shared helpers for pots, bedrolls, stone rings and plank walls. Rows and KindRows
 * pair a path or wall kind with its drawing method, and nothing is drawn until a caller invokes
 * that delegate with a pen. Coordinates are fractions of the icon, with u running right and v
 * running up. Later shapes cover earlier ones, so the order of calls sets what lies in front, and
 * an erase must come before anything that should survive in its area.
 */
using Islands.Engine;

namespace Islands.Game.Art.Icons;

/// <summary>Building pieces and placed objects, drawn as small models seen from a little above.</summary>
static class BuildingIcons
{
    static readonly IconMaterial Wood = IconMaterial.Wood;
    /// <summary>
    /// The paler wood of the boards in walls, doors, steps and floors; Wood serves for the darker
    /// frames and battens laid against it.
    /// </summary>
    static readonly IconMaterial Plank = IconMaterial.Of(0xB88450);

    /// <summary>
    /// Each read builds a new list, though its entries are just paths and delegates. The two
    /// sleeping furs share Bedroll and differ in the colour passed to it.
    /// </summary>
    public static IEnumerable<(string Path, Action<IconPen> Draw)> Rows =>
    [
        ("Images/Deployables/firepit", Firepit),
        ("Images/Deployables/forge", Forge),
        ("Images/Deployables/anvil", Anvil),
        ("Images/Deployables/woodenChest", Chest),
        ("Images/Deployables/woodenBoat", Boat),
        ("Images/Deployables/brewingCauldron", BrewingCauldron),
        ("Images/Deployables/tikiTorch", TikiTorch),
        ("Images/Deployables/clothBed", ClothBed),
        ("Images/Deployables/waterWell", WaterWell),
        ("Images/Deployables/sleepingFur", p => Bedroll(p, IconMaterial.Of(0x6B4424))),
        ("Images/Deployables/sleepingWolfFur", p => Bedroll(p, IconMaterial.Of(0x8C8A86))),
        ("Images/Deployables/Building/buildingFoundation", Foundation),
        ("Images/Deployables/Building/woodenWall", Wall),
        ("Images/Deployables/Building/buildingSlopes", Slope),
        ("Images/Deployables/Building/woodenDoor", Door),
        ("Images/Deployables/Building/foundationSteps", Steps),
        ("Images/Deployables/Building/ladder", Ladder),
    ];

    /// <summary>The wall kinds other than the plain wall, which share its icon path, each with a picture of its own.</summary>
    public static IEnumerable<(string Kind, Action<IconPen> Draw)> KindRows =>
    [
        ("Wooden door wall", DoorWall),
        ("Wooden window wall", WindowWall),
        ("Wooden low wall", LowWall),
    ];

    /// <summary>
    /// Used for the panes of WindowWall.
    /// </summary>
    static readonly IconMaterial Glass = IconMaterial.Of(0x8CC8E8);

    /// <summary>A squat black pot whose base is at (<paramref name="u"/>, <paramref name="v"/>), brimming with <paramref name="brew"/> when given.</summary>
    public static void Pot(IconPen p, float u, float v, float s, IconMaterial? brew)
    {
        // Three tones set by hand, where IconMaterial.Of starts from a single colour.
        var m = new IconMaterial(Color.FromHex(0x34363C), Color.FromHex(0x6A6E78), Color.FromHex(0x1C1D21));
        // The feet end 0.04 s below v, so a caller must leave some room under the base point.
        p.Line(u - 0.22f * s, v + 0.02f * s, u - 0.26f * s, v - 0.04f * s, 0.05f * s, m.Dark);
        p.Line(u + 0.22f * s, v + 0.02f * s, u + 0.26f * s, v - 0.04f * s, 0.05f * s, m.Dark);
        p.Circle(u, v + 0.34f * s, 0.36f * s, m.Dark, m.Base);
        // Cuts the round body flat at 0.6 s, since the circle would otherwise reach 0.7 s. It also
        // clears whatever the caller has drawn in that band, so things above the rim must be drawn
        // after Pot.
        p.Erase(e => e.Box(u - 0.5f * s, v + 0.6f * s, u + 0.5f * s, v + 0.8f * s, Color.White));
        p.Ellipse(u, v + 0.6f * s, 0.34f * s, 0.07f * s, m.Dark);
        // Without a brew the mouth is filled nearly black, so the pot looks empty.
        p.Ellipse(u, v + 0.6f * s, 0.28f * s, 0.05f * s, brew?.Base ?? Color.FromHex(0x101013));
        p.Circle(u - 0.16f * s, v + 0.42f * s, 0.06f * s, m.Light);
        p.Ring(u - 0.34f * s, v + 0.46f * s, 0.07f * s, 0.025f * s, m.Dark);
        p.Ring(u + 0.34f * s, v + 0.46f * s, 0.07f * s, 0.025f * s, m.Dark);
    }

    /// <summary>
    /// Seven stones along a shallow arch. For Firepit, with v 0.22 and half width 0.38, they run
    /// from u 0.12 to 0.88, the end ones at height 0.17 and the middle one at 0.20.
    /// </summary>
    static void StoneRing(IconPen p, float v, float halfWidth)
    {
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (i / 6f);
            // The cosine crowds the stones towards both ends, as on a round ring seen from the
            // side.
            float u = 0.5f - halfWidth * MathF.Cos(a);
            float w = v - 0.05f + 0.03f * MathF.Sin(a);
            p.Ellipse(u, w, 0.08f, 0.055f, IconMaterial.Stone.Dark);
            // Smaller than the dark ellipse and shifted up and left, so the dark rim is thickest
            // at the lower right, like a shadow.
            p.Ellipse(u - 0.01f, w + 0.01f, 0.06f, 0.04f, IconMaterial.Stone.Base);
        }
    }

    static void Firepit(IconPen p)
    {
        p.Ellipse(0.5f, 0.26f, 0.4f, 0.12f, Color.FromHex(0x3A2A20));
        p.Line(0.22f, 0.2f, 0.7f, 0.42f, 0.08f, Wood.Dark);
        p.Line(0.78f, 0.2f, 0.3f, 0.42f, 0.08f, Wood.Base);
        // Goes over the crossed logs but before the stones, which then stand in front of the fire.
        ToolIcons.Flame(p, 0.5f, 0.3f, 1.7f);
        StoneRing(p, 0.22f, 0.38f);
    }

    static void Forge(IconPen p)
    {
        var s = IconMaterial.Of(0x8A7E74);
        // The dark outline includes the chimney, from u 0.46 to 0.62; the lighter face laid on it
        // leaves a dark border.
        p.Poly(s.Dark, 0.14f, 0.06f, 0.86f, 0.06f, 0.8f, 0.7f, 0.62f, 0.78f, 0.62f, 0.94f, 0.46f, 0.94f, 0.46f, 0.78f, 0.2f, 0.7f);
        p.Poly(s.Base, 0.18f, 0.1f, 0.82f, 0.1f, 0.76f, 0.66f, 0.24f, 0.66f);
        for (int r = 0; r < 4; r++)
            p.Line(0.2f, 0.22f + r * 0.13f, 0.8f, 0.22f + r * 0.13f, 0.015f, s.Dark);
        // Circle and box form one arched opening: both span u 0.33 to 0.67, and the box stops at
        // the circle's centre height. It comes after the mortar lines so as to hide them, and the
        // fire repeats the shape at a smaller size.
        p.Circle(0.5f, 0.34f, 0.17f, Color.FromHex(0x1E1410));
        p.Box(0.33f, 0.12f, 0.67f, 0.34f, Color.FromHex(0x1E1410));
        p.Circle(0.5f, 0.28f, 0.12f, IconMaterial.Fire.Dark, IconMaterial.Fire.Base);
        p.Box(0.38f, 0.14f, 0.62f, 0.28f, IconMaterial.Fire.Dark);
        p.Circle(0.5f, 0.24f, 0.06f, IconMaterial.Fire.Light);
    }

    static void Anvil(IconPen p)
    {
        var m = IconMaterial.Of(0x4A4F58);
        p.Poly(m.Dark, 0.06f, 0.7f, 0.24f, 0.6f, 0.3f, 0.54f, 0.7f, 0.54f, 0.78f, 0.6f, 0.94f, 0.6f, 0.94f, 0.74f, 0.28f, 0.76f);
        p.Poly(m.Light, 0.1f, 0.71f, 0.28f, 0.72f, 0.9f, 0.71f, 0.9f, 0.73f, 0.28f, 0.76f);
        // Overlaps the head by 0.01 at the top, and the foot drawn next covers its lower end, so
        // no gap shows at either joint.
        p.Box(0.38f, 0.26f, 0.62f, 0.55f, m.Base);
        p.Poly(m.Dark, 0.22f, 0.08f, 0.78f, 0.08f, 0.68f, 0.28f, 0.32f, 0.28f);
        p.Box(0.4f, 0.3f, 0.45f, 0.52f, m.Light);
    }

    static void Chest(IconPen p)
    {
        p.Circle(0.5f, 0.5f, 0.42f, Wood.Dark, Wood.Light);
        // Keeps the top of the circle as the lid. It has to run before the body is drawn, because
        // it clears everything below 0.58.
        p.Erase(e => e.Box(0.0f, 0.0f, 1f, 0.58f, Color.White));
        p.RoundBox(0.1f, 0.1f, 0.9f, 0.58f, 0.03f, Wood.Dark, Wood.Base);
        p.Box(0.08f, 0.54f, 0.92f, 0.62f, IconMaterial.Iron.Base);
        // Gives three board lines, at 0.24, 0.36 and 0.48; the next, at 0.60, would fall past the
        // body's top.
        for (float v = 0.24f; v < 0.54f; v += 0.12f) p.Line(0.12f, v, 0.88f, v, 0.012f, Wood.Dark);
        p.Box(0.16f, 0.1f, 0.24f, 0.88f, IconMaterial.Iron.Dark);
        p.Box(0.76f, 0.1f, 0.84f, 0.88f, IconMaterial.Iron.Dark);
        p.RoundBox(0.42f, 0.4f, 0.58f, 0.62f, 0.03f, Color.FromHex(0xC9A03C));
        p.Circle(0.5f, 0.48f, 0.025f, Color.FromHex(0x3A2A14));
    }

    static void Boat(IconPen p)
    {
        p.Poly(Wood.Dark, 0.04f, 0.54f, 0.96f, 0.58f, 0.84f, 0.3f, 0.7f, 0.22f, 0.26f, 0.22f, 0.12f, 0.32f);
        p.Poly(Wood.Base, 0.08f, 0.52f, 0.92f, 0.56f, 0.82f, 0.4f, 0.12f, 0.4f);
        p.Line(0.14f, 0.36f, 0.84f, 0.36f, 0.02f, Wood.Dark);
        p.Line(0.22f, 0.28f, 0.76f, 0.28f, 0.02f, Wood.Dark);
        p.Line(0.04f, 0.55f, 0.96f, 0.59f, 0.035f, Wood.Light);
        p.Line(0.56f, 0.5f, 0.86f, 0.86f, 0.035f, Wood.Dark);
        p.Ellipse(0.89f, 0.9f, 0.05f, 0.07f, Wood.Dark);
        // The wave crests reach 0.2, just under the hull's flat bottom at 0.22.
        p.Poly(IconMaterial.Water.Light.WithAlpha(0.8f), 0.02f, 0.16f, 0.2f, 0.2f, 0.36f, 0.14f, 0.52f, 0.2f, 0.68f, 0.14f, 0.84f, 0.2f, 0.98f, 0.16f, 0.98f, 0.1f, 0.02f, 0.1f);
    }

    static void BrewingCauldron(IconPen p)
    {
        p.Line(0.18f, 0.08f, 0.36f, 0.22f, 0.06f, Wood.Dark);
        p.Line(0.82f, 0.08f, 0.64f, 0.22f, 0.06f, Wood.Base);
        ToolIcons.Flame(p, 0.5f, 0.04f, 0.9f);
        // At this size the pot's rim lies at 0.2 + 0.6 * 0.95 = 0.77, and its erase clears up to
        // 0.96. The bubbles at 0.86 and 0.92 lie in that band, so they come after this call.
        Pot(p, 0.5f, 0.2f, 0.95f, IconMaterial.Of(0x6ACB4A));
        p.Circle(0.44f, 0.86f, 0.05f, Color.FromHex(0x9BE07A));
        p.Circle(0.58f, 0.92f, 0.035f, Color.FromHex(0x9BE07A));
    }

    static void TikiTorch(IconPen p)
    {
        p.Line(0.5f, 0.04f, 0.5f, 0.64f, 0.07f, IconMaterial.Of(0x9A7A4A).Dark);
        // Four slanted bindings, the last at 0.50, which leaves the pole clear below the basket at
        // 0.6.
        for (float v = 0.14f; v < 0.6f; v += 0.12f) p.Line(0.46f, v, 0.54f, v + 0.03f, 0.02f, IconMaterial.Of(0xD8C08A).Base);
        p.Poly(IconMaterial.Of(0xC8A060).Base, 0.38f, 0.72f, 0.62f, 0.72f, 0.58f, 0.6f, 0.42f, 0.6f);
        p.Box(0.38f, 0.7f, 0.62f, 0.74f, IconMaterial.Of(0xC8A060).Dark);
        ToolIcons.Flame(p, 0.5f, 0.74f, 0.8f);
    }

    static void ClothBed(IconPen p)
    {
        var frame = Wood;
        var blanket = IconMaterial.Of(0x4A7AB8);
        p.Box(0.06f, 0.1f, 0.12f, 0.6f, frame.Dark);
        p.Box(0.88f, 0.1f, 0.94f, 0.42f, frame.Dark);
        p.Box(0.06f, 0.24f, 0.94f, 0.34f, frame.Base);
        p.RoundBox(0.1f, 0.32f, 0.92f, 0.44f, 0.03f, Color.FromHex(0xE6E0D0));
        p.RoundBox(0.12f, 0.4f, 0.36f, 0.52f, 0.05f, Color.FromHex(0xF6F2EA));
        p.Poly(blanket.Base, 0.34f, 0.48f, 0.92f, 0.44f, 0.92f, 0.3f, 0.34f, 0.3f);
        // The turned-down end of the blanket. Its top right corner, 0.47, follows the blanket's
        // sloping edge, which is about 0.472 at u 0.46.
        p.Poly(blanket.Light, 0.34f, 0.48f, 0.46f, 0.47f, 0.46f, 0.3f, 0.34f, 0.3f);
    }

    static void WaterWell(IconPen p)
    {
        p.Line(0.2f, 0.36f, 0.2f, 0.78f, 0.05f, Wood.Dark);
        p.Line(0.8f, 0.36f, 0.8f, 0.78f, 0.05f, Wood.Dark);
        p.Poly(IconMaterial.Of(0xA0483A).Base, 0.06f, 0.74f, 0.94f, 0.74f, 0.5f, 0.96f);
        p.Poly(IconMaterial.Of(0xA0483A).Dark, 0.06f, 0.74f, 0.94f, 0.74f, 0.9f, 0.7f, 0.1f, 0.7f);
        p.Line(0.2f, 0.62f, 0.8f, 0.62f, 0.03f, Wood.Base);
        p.Line(0.5f, 0.62f, 0.5f, 0.48f, 0.012f, Color.FromHex(0xD8C08A));
        p.Box(0.44f, 0.42f, 0.56f, 0.5f, Wood.Base);
        p.RoundBox(0.14f, 0.06f, 0.86f, 0.4f, 0.04f, IconMaterial.Stone.Dark, IconMaterial.Stone.Base);
        // The middle course is shifted by 0.08, so its joints do not line up with those above and
        // below.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                p.RoundBox(0.16f + c * 0.175f + (r % 2) * 0.08f, 0.09f + r * 0.1f, 0.3f + c * 0.175f + (r % 2) * 0.08f, 0.17f + r * 0.1f, 0.02f, IconMaterial.Stone.Light);
        // As wide as the wall and centred on its top edge. Drawn after the bucket, it hides the
        // bucket's lower part, so the bucket seems to hang in the well.
        p.Ellipse(0.5f, 0.4f, 0.36f, 0.06f, IconMaterial.Stone.Dark);
        p.Ellipse(0.5f, 0.4f, 0.3f, 0.04f, IconMaterial.Water.Dark);
    }

    static void Bedroll(IconPen p, IconMaterial fur)
    {
        p.RoundBox(0.1f, 0.18f, 0.9f, 0.5f, 0.08f, fur.Dark, fur.Base);
        for (int i = 0; i < 6; i++) p.Polyline(0.02f, fur.Light, 0.2f + i * 0.12f, 0.24f, 0.18f + i * 0.12f, 0.34f, 0.2f + i * 0.12f, 0.44f);
        // The rolled end covers the upper tips of the last two fur strokes, so it must follow
        // them.
        p.Circle(0.78f, 0.52f, 0.14f, fur.Dark, fur.Base);
        p.Circle(0.78f, 0.52f, 0.07f, fur.Dark);
        p.Line(0.3f, 0.5f, 0.3f, 0.2f, 0.03f, IconMaterial.Leather.Dark);
        p.Line(0.56f, 0.5f, 0.56f, 0.2f, 0.03f, IconMaterial.Leather.Dark);
    }

    static void Foundation(IconPen p)
    {
        // Both front sides in one shape, hanging below the two near edges of the top face.
        p.Poly(Plank.Dark, 0.06f, 0.46f, 0.5f, 0.24f, 0.94f, 0.46f, 0.94f, 0.36f, 0.5f, 0.12f, 0.06f, 0.36f);
        p.Poly(Plank.Base, 0.06f, 0.46f, 0.5f, 0.68f, 0.94f, 0.46f, 0.5f, 0.24f);
        for (int i = 1; i < 5; i++)
        {
            // Seams run from the near left edge to the far right one: at t = 0.5, from (0.28,
            // 0.35) to (0.72, 0.57). The loop leaves out 0 and 5, which would fall on the face's
            // own edges.
            float t = i / 5f;
            p.Line(0.06f + 0.44f * t, 0.46f - 0.22f * t, 0.5f + 0.44f * t, 0.68f - 0.22f * t, 0.014f, Plank.Dark);
        }
        p.Line(0.5f, 0.24f, 0.5f, 0.12f, 0.015f, Wood.Dark);
        p.Poly(Plank.Light, 0.06f, 0.46f, 0.5f, 0.68f, 0.58f, 0.64f, 0.14f, 0.42f);
    }

    static void Wall(IconPen p) => Planks(p, 0.9f);

    /// <summary>A wide panel of upright planks from the ground to <paramref name="top"/>, nailed to two cross battens.</summary>
    static void Planks(IconPen p, float top)
    {
        // The dark backing shows through between the planks as their gaps.
        p.Box(0.12f, 0.1f, 0.88f, top, Plank.Dark);
        for (int i = 0; i < 5; i++)
        {
            // A step of 0.148 with planks 0.13 wide leaves gaps of 0.018, and the fifth plank ends
            // at 0.862, inside the backing.
            float u = 0.14f + i * 0.148f;
            p.RoundBox(u, 0.12f, u + 0.13f, top - 0.02f, 0.02f, Plank.Base, i % 2 == 0 ? Plank.Light : Plank.Base);
        }
        // Battens sit at fixed shares of the height above the ground line, so both fit any top:
        // 0.26 and 0.676 for a wall of 0.9, about 0.18 and 0.40 for one of 0.52.
        float low = 0.1f + (top - 0.1f) * 0.2f, high = 0.1f + (top - 0.1f) * 0.72f;
        foreach (float v in new[] { low, high })
        {
            p.Box(0.1f, v, 0.9f, v + 0.06f, Wood.Dark);
            foreach (float u in new[] { 0.2f, 0.5f, 0.8f }) p.Circle(u, v + 0.03f, 0.015f, IconMaterial.Iron.Light);
        }
    }

    /// <summary>The wall with a doorway in its middle, the door shut in it: a dark frame round a lighter leaf and its knob.</summary>
    static void DoorWall(IconPen p)
    {
        Planks(p, 0.9f);
        // Covers the middle of both battens and their centre nails, so the planks have to be drawn
        // first.
        p.Box(0.33f, 0.1f, 0.67f, 0.74f, Wood.Dark);
        p.Box(0.37f, 0.1f, 0.63f, 0.7f, Plank.Light);
        p.Line(0.5f, 0.12f, 0.5f, 0.68f, 0.012f, Plank.Dark);
        p.Circle(0.58f, 0.4f, 0.03f, Color.FromHex(0xC9A03C));
    }

    /// <summary>The wall with a square window high in its middle: four panes of sky in a dark frame.</summary>
    static void WindowWall(IconPen p)
    {
        Planks(p, 0.9f);
        // Spans the upper batten at 0.676 but stays above the lower one, which runs on unbroken
        // beneath the window.
        p.Box(0.3f, 0.42f, 0.7f, 0.8f, Wood.Dark);
        p.Box(0.34f, 0.46f, 0.66f, 0.76f, Glass.Base);
        p.Poly(Glass.Light, 0.34f, 0.76f, 0.46f, 0.76f, 0.34f, 0.6f);
        p.Line(0.5f, 0.46f, 0.5f, 0.76f, 0.025f, Wood.Dark);
        p.Line(0.34f, 0.61f, 0.66f, 0.61f, 0.025f, Wood.Dark);
    }

    /// <summary>A wall of half the height.</summary>
    static void LowWall(IconPen p) => Planks(p, 0.52f);

    static void Slope(IconPen p)
    {
        p.Poly(Plank.Dark, 0.08f, 0.1f, 0.92f, 0.1f, 0.92f, 0.86f);
        p.Poly(Plank.Base, 0.14f, 0.12f, 0.9f, 0.12f, 0.9f, 0.8f);
        for (int i = 1; i < 6; i++)
        {
            // Each line starts on the incline and runs level to the tall side: at t = 0.5, from
            // (0.5, 0.48) to u 0.92. The light edge drawn later covers the starting ends.
            float t = i / 6f;
            p.Line(0.08f + 0.84f * t, 0.1f + 0.76f * t, 0.92f, 0.1f + 0.76f * t, 0.014f, Plank.Dark);
        }
        p.Line(0.08f, 0.1f, 0.92f, 0.86f, 0.035f, Plank.Light);
        p.Line(0.92f, 0.1f, 0.92f, 0.86f, 0.04f, Wood.Dark);
    }

    /// <summary>A door on its own: a tall narrow leaf braced with a Z of battens, black strap hinges on its left and a brass ring.</summary>
    static void Door(IconPen p)
    {
        p.RoundBox(0.26f, 0.04f, 0.74f, 0.96f, 0.03f, Wood.Dark);
        for (int i = 0; i < 3; i++)
        {
            float u = 0.28f + i * 0.149f;
            p.RoundBox(u, 0.06f, u + 0.14f, 0.94f, 0.02f, Plank.Base, i == 1 ? Plank.Light : Plank.Base);
        }
        p.Box(0.28f, 0.74f, 0.72f, 0.8f, Wood.Dark);
        p.Box(0.28f, 0.2f, 0.72f, 0.26f, Wood.Dark);
        p.Line(0.31f, 0.25f, 0.69f, 0.75f, 0.05f, Wood.Dark);
        // These heights are the centres of the two battens, so the hinge straps lie along them;
        // they start at 0.2, outside the leaf, which begins at 0.26.
        foreach (float v in new[] { 0.77f, 0.23f })
        {
            p.Line(0.2f, v, 0.52f, v, 0.05f, IconMaterial.Iron.Dark);
            p.Circle(0.2f, v, 0.035f, IconMaterial.Iron.Dark);
        }
        p.Ring(0.64f, 0.5f, 0.045f, 0.018f, Color.FromHex(0xC9A03C));
    }

    static void Steps(IconPen p)
    {
        for (int i = 0; i < 3; i++)
        {
            // Rise and run are both 0.26, so the steps climb to the right at an even pitch, the
            // third from 0.62 to 0.88. Each block reaches u 0.9, filling the space under the
            // higher ones.
            float v0 = 0.1f + i * 0.26f, u0 = 0.1f + i * 0.26f;
            p.Box(u0, v0, 0.9f, v0 + 0.26f, Plank.Dark);
            p.Box(u0, v0 + 0.18f, 0.9f, v0 + 0.26f, Plank.Light);
            p.Box(u0 + 0.02f, v0 + 0.02f, 0.88f, v0 + 0.16f, Plank.Base);
        }
    }

    static void Ladder(IconPen p)
    {
        // The rails lean in by 0.02 towards the top, which makes the ladder seem to recede.
        p.Line(0.28f, 0.04f, 0.3f, 0.96f, 0.07f, Wood.Dark);
        p.Line(0.72f, 0.04f, 0.7f, 0.96f, 0.07f, Wood.Dark);
        for (int i = 0; i < 5; i++)
        {
            float v = 0.16f + i * 0.17f;
            p.Line(0.3f, v, 0.7f, v, 0.05f, Wood.Base);
        }
        // Drawn after the rungs so that the highlight runs unbroken along the left rail.
        p.Line(0.27f, 0.06f, 0.29f, 0.94f, 0.025f, Wood.Light);
    }
}
