/*
 * Draws the icons for tools, weapons, travel gear, arrows and tool parts, and lists them in Rows
 * as image paths with drawing actions for a caller to run. Many methods turn the pen first and
 * then work upright around the line u = 0.5, with v as height. Head and blade methods expect a pen
 * that is already turned and take a height, and some a scale, so one shape serves both the
 * finished tool and the loose part. Shapes cover what was drawn before them, so handles come
 * before heads and lashings after both. Only fixed colours are shared, and no call changes them.
 */
using Islands.Engine;

namespace Islands.Game.Art.Icons;

/// <summary>
/// Tools, weapons, arrows and the loose heads and blades they are made from. Tools are drawn upright and shown
/// slanted, head to the upper right, the way a hand would hold them up; the head's colour is its material.
/// </summary>
static class ToolIcons
{
    /// <summary>
    /// Negative angles turn clockwise, so whatever is drawn at high v ends up at the upper right.
    /// Lying on the diagonal leaves more room than the icon's side, which lets slanted drawings run
    /// a little past 0 and 1, as a handle's foot at -0.04 does.
    /// </summary>
    const float Slant = -45f;

    static readonly IconMaterial Wood = IconMaterial.Wood;
    /// <summary>
    /// Cord for lashings, made from a single colour; Lashing uses its Base and Dark shades for the
    /// two crossing strokes.
    /// </summary>
    static readonly IconMaterial Cord = IconMaterial.Of(0xD9C08A);

    /// <summary>
    /// The list is rebuilt on each read. Stone and obsidian heads are lashed on with cord, while
    /// iron and steel ones are not. Loose heads call the same shape methods as the tools but must
    /// turn the pen themselves, because those methods do not. They also pass another height, such
    /// as 0.5 instead of 0.8 for a hatchet, to bring the part towards the middle.
    /// </summary>
    public static IEnumerable<(string Path, Action<IconPen> Draw)> Rows =>
    [
        ("Images/Equippables/Tools/StoneHatchet", p => Hatchet(p, IconMaterial.Stone, lashed: true)),
        ("Images/Equippables/Tools/ironHatchet", p => Hatchet(p, IconMaterial.Iron, lashed: false)),
        ("Images/Equippables/Tools/obsidianHatchet", p => Hatchet(p, IconMaterial.Obsidian, lashed: true)),
        ("Images/Equippables/Tools/stonePickaxe", p => Pickaxe(p, IconMaterial.Stone, lashed: true)),
        ("Images/Equippables/Tools/ironPickaxe", p => Pickaxe(p, IconMaterial.Iron, lashed: false)),
        ("Images/Equippables/Tools/obsidianPickaxe", p => Pickaxe(p, IconMaterial.Obsidian, lashed: true)),
        ("Images/Equippables/Tools/stoneHammer", p => Hammer(p, IconMaterial.Stone, lashed: true)),
        ("Images/Equippables/Tools/ironHammer", p => Hammer(p, IconMaterial.Iron, lashed: false)),
        ("Images/Equippables/Tools/steelHammer", p => Hammer(p, IconMaterial.Steel, lashed: false)),
        ("Images/Equippables/Tools/obsidianHammer", p => Hammer(p, IconMaterial.Obsidian, lashed: true)),
        ("Images/Equippables/Tools/woodenShovel", p => Shovel(p, IconMaterial.Of(0xC08A52))),
        ("Images/Equippables/Tools/ironShovel", p => Shovel(p, IconMaterial.Iron)),
        ("Images/Equippables/Tools/steelShovel", p => Shovel(p, IconMaterial.Steel)),
        ("Images/Equippables/Tools/obsidianShovel", p => Shovel(p, IconMaterial.Obsidian)),
        ("Images/Equippables/Weapons/ironMachete", p => Machete(p, IconMaterial.Iron)),
        ("Images/Equippables/Weapons/steelMachete", p => Machete(p, IconMaterial.Steel)),
        ("Images/Equippables/Weapons/obsidianMachete", p => Machete(p, IconMaterial.Obsidian)),
        ("Images/Equippables/Weapons/WoodenClub", Club),
        ("Images/Equippables/Weapons/Longbow", Longbow),
        ("Images/Equippables/Tools/torch", Torch),
        ("Images/Equippables/Tools/woodPaddle", Paddle),
        ("Images/Equippables/Tools/flyFishingRod", FishingRod),
        ("Images/Equippables/Gear/MediumRucksack", Rucksack),
        ("Images/Tools/compass", Compass),
        ("Images/Misc/worldMap", WorldMap),
        ("Images/Materials/arrowShaft", p => Arrow(p, null)),
        ("Images/Materials/tippedArrow", p => Arrow(p, IconMaterial.Iron)),
        ("Images/Materials/ironTip", p => ArrowTip(p, IconMaterial.Iron)),
        ("Images/Materials/steelTip", p => ArrowTip(p, IconMaterial.Steel)),
        ("Images/Materials/ivoryTip", p => ArrowTip(p, IconMaterial.Ivory)),
        ("Images/Materials/ironHatchetHead", p => HatchetHead(p.Turned(Slant), IconMaterial.Iron, 0.5f)),
        ("Images/Materials/steelHatchetHead", p => HatchetHead(p.Turned(Slant), IconMaterial.Steel, 0.5f)),
        ("Images/Materials/ironPickaxeHead", p => PickaxeHead(p.Turned(-20f), IconMaterial.Iron, 0.56f)),
        ("Images/Materials/steelPickaxeHead", p => PickaxeHead(p.Turned(-20f), IconMaterial.Steel, 0.56f)),
        ("Images/Materials/ironHammerHead", p => LooseHammerHead(p, IconMaterial.Iron)),
        ("Images/Materials/steelHammerHead", p => LooseHammerHead(p, IconMaterial.Steel)),
        ("Images/Materials/ironShovelHead", p => ShovelBlade(p.Turned(Slant), IconMaterial.Iron, 0.28f, 1.5f)),
        ("Images/Materials/steelShovelHead", p => ShovelBlade(p.Turned(Slant), IconMaterial.Steel, 0.28f, 1.5f)),
        ("Images/Materials/ironMacheteBlade", p => MacheteBlade(p.Turned(Slant), IconMaterial.Iron, 0.1f)),
        ("Images/Materials/steelMacheteBlade", p => MacheteBlade(p.Turned(Slant), IconMaterial.Steel, 0.1f)),
        ("Images/Materials/ironNail", IronNail),
        ("Images/Materials/glassblowPipe", GlassblowPipe),
        ("Images/Materials/brewingSpoon", BrewingSpoon),
    ];

    /// <summary>An upright wooden handle from <paramref name="bottom"/> to <paramref name="top"/>, with a leather grip.</summary>
    static void Handle(IconPen p, float bottom, float top, float width = 0.085f)
    {
        p.Line(0.5f, bottom, 0.5f, top, width, Wood.Dark);
        // The lighter streak is narrower and shifted left by 0.18 of the width, which rounds the
        // handle. Its offsets and thickness follow the width, so the thicker hammer handle keeps
        // the same look.
        p.Line(0.5f - width * 0.18f, bottom + 0.02f, 0.5f - width * 0.18f, top - 0.02f, width * 0.45f, Wood.Base);
        p.Line(0.5f, bottom + 0.02f, 0.5f, bottom + 0.2f, width * 1.15f, IconMaterial.Leather.Dark);
        // The wraps cover the 0.2 long grip at steps of 0.05, beginning 0.06 above the foot. With
        // bottom at -0.04 they start at v 0.02, 0.07 and 0.12; the next, 0.17, is past the grip's
        // end at 0.16.
        for (float v = bottom + 0.06f; v < bottom + 0.2f; v += 0.05f)
            p.Line(0.5f - width * 0.55f, v, 0.5f + width * 0.55f, v + 0.02f, 0.014f, IconMaterial.Leather.Light);
    }

    /// <summary>
    /// Two crossed strokes centred on the handle at height v. It has to be called after the head is
    /// drawn, or the head would cover the cord.
    /// </summary>
    static void Lashing(IconPen p, float v)
    {
        p.Line(0.44f, v - 0.05f, 0.56f, v + 0.04f, 0.03f, Cord.Base);
        p.Line(0.44f, v + 0.04f, 0.56f, v - 0.05f, 0.03f, Cord.Dark);
    }

    static void Hatchet(IconPen pen, IconMaterial m, bool lashed)
    {
        var p = pen.Turned(Slant);
        // The handle runs up to 0.98 while the head crosses it at about 0.72 to 0.88, so a stub of
        // wood shows above the head.
        Handle(p, -0.04f, 0.98f);
        HatchetHead(p, m, 0.8f);
        if (lashed) Lashing(p, 0.8f);
    }

    /// <summary>An axe head on the handle's line at height <paramref name="v"/>, its blade to the right.</summary>
    static void HatchetHead(IconPen p, IconMaterial m, float v)
    {
        // The blade flares from about 0.18 high at the handle to 0.37 at the cutting edge,
        // reaching further down than up. Offsets are added to v alone, so the head can move along
        // the handle but not sideways or in size.
        p.Poly(m.Base, 0.42f, v + 0.09f, 0.62f, v + 0.07f, 0.76f, v + 0.18f, 0.86f, v + 0.17f,
            0.88f, v, 0.86f, v - 0.2f, 0.76f, v - 0.19f, 0.62f, v - 0.08f, 0.42f, v - 0.09f);
        p.Poly(m.Light, 0.78f, v + 0.15f, 0.85f, v + 0.15f, 0.87f, v, 0.85f, v - 0.18f, 0.78f, v - 0.17f, 0.81f, v);
        p.Poly(m.Dark, 0.42f, v - 0.09f, 0.62f, v - 0.08f, 0.7f, v - 0.14f, 0.62f, v - 0.04f, 0.42f, v - 0.04f);
    }

    static void Pickaxe(IconPen pen, IconMaterial m, bool lashed)
    {
        var p = pen.Turned(Slant);
        // The handle ends at 0.9, inside the head's dark socket, which spans 0.77 to 0.94 when v
        // is 0.82. Raising the handle or lowering the head much further would let the wood stick
        // out.
        Handle(p, -0.04f, 0.9f);
        PickaxeHead(p, m, 0.82f);
        if (lashed) Lashing(p, 0.8f);
    }

    /// <summary>A crescent head across the handle at height <paramref name="v"/>, both points bent down.</summary>
    static void PickaxeHead(IconPen p, IconMaterial m, float v)
    {
        // The outline follows the upper curve from left point to right point and returns along the
        // lower one. Both points lie at v - 0.2 and the crown at v + 0.12, so the shape hangs
        // mostly below v; the loose head is therefore placed at 0.56 and not 0.5.
        p.Poly(m.Base, 0.08f, v - 0.2f, 0.2f, v - 0.02f, 0.36f, v + 0.08f, 0.5f, v + 0.12f, 0.64f, v + 0.08f, 0.8f, v - 0.02f,
            0.92f, v - 0.2f, 0.76f, v - 0.1f, 0.62f, v - 0.03f, 0.5f, v - 0.02f, 0.38f, v - 0.03f, 0.24f, v - 0.1f);
        p.Polyline(0.03f, m.Light, 0.16f, v - 0.07f, 0.3f, v + 0.04f, 0.5f, v + 0.09f, 0.7f, v + 0.04f, 0.84f, v - 0.07f);
        p.Box(0.44f, v - 0.05f, 0.56f, v + 0.12f, m.Dark);
    }

    static void Hammer(IconPen pen, IconMaterial m, bool lashed)
    {
        var p = pen.Turned(Slant);
        // This handle is thicker than the default and stops at 0.8. The head covers 0.71 to 0.93,
        // so the end of the wood is hidden inside it.
        Handle(p, -0.04f, 0.8f, 0.095f);
        HammerHead(p, m, 0.82f, 1f);
        if (lashed) Lashing(p, 0.78f);
    }

    /// <summary>A hammer's head centred on the handle's line at height <paramref name="v"/>, <paramref name="scale"/> times the tool's.</summary>
    static void HammerHead(IconPen p, IconMaterial m, float v, float scale)
    {
        // Half the head's width and height. At scale 1 it spans u 0.25 to 0.75; at the loose
        // head's 1.7, w is 0.425 and h 0.187, so it spans 0.075 to 0.925.
        float w = 0.25f * scale, h = 0.11f * scale;
        p.Poly(m.Base, 0.5f - w, v - h, 0.5f + w * 0.8f, v - h, 0.5f + w, v - h * 0.7f, 0.5f + w, v + h * 0.7f,
            0.5f + w * 0.8f, v + h, 0.5f - w, v + h);
        p.Box(0.5f - w, v + h * 0.35f, 0.5f + w * 0.85f, v + h, m.Light);
        // The dark end faces are painted after the light upper band because that band runs to the
        // left edge and would otherwise cross the face there.
        p.Box(0.5f - w, v - h, 0.5f - w * 0.78f, v + h, m.Dark);
        p.Box(0.5f + w * 0.85f, v - h * 0.7f, 0.5f + w, v + h * 0.7f, m.Dark);
    }

    /// <summary>A hammer head on its own, large, with the hole its handle goes through.</summary>
    static void LooseHammerHead(IconPen pen, IconMaterial m)
    {
        var p = pen.Turned(-20f);
        HammerHead(p, m, 0.5f, 1.7f);
        // The hole is fixed at the icon's middle and does not scale, so it matches only the height
        // of 0.5 passed above.
        p.Ellipse(0.5f, 0.5f, 0.05f, 0.1f, Color.FromHex(0x15171A));
    }

    /// <summary>
    /// Here the blade is at the low end of the shaft and the ring grip at the high end, so the
    /// slant puts the blade at the lower left, unlike the hatchet or hammer.
    /// </summary>
    static void Shovel(IconPen pen, IconMaterial m)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, 0.34f, 0.5f, 0.92f, 0.075f, Wood.Dark);
        p.Line(0.49f, 0.36f, 0.49f, 0.9f, 0.034f, Wood.Base);
        p.Ring(0.5f, 0.96f, 0.07f, 0.035f, Wood.Dark);
        ShovelBlade(p, m, 0.06f, 1f);
    }

    /// <summary>A spade blade whose point is at height <paramref name="v"/>, pointing down.</summary>
    static void ShovelBlade(IconPen p, IconMaterial m, float v, float scale)
    {
        // The point stays at v and the blade grows upwards from it. At scale 1 and v 0.06 it ends
        // at 0.40; the loose blade, with scale 1.5 and v 0.28, ends at 0.79.
        float w = 0.16f * scale, h = 0.34f * scale;
        p.Poly(m.Base, 0.5f, v, 0.5f + w, v + h * 0.3f, 0.5f + w, v + h, 0.5f - w, v + h, 0.5f - w, v + h * 0.3f);
        p.Poly(m.Light, 0.5f, v + 0.04f * scale, 0.5f - w * 0.75f, v + h * 0.33f, 0.5f - w * 0.75f, v + h * 0.88f, 0.5f - w * 0.3f, v + h * 0.88f, 0.5f - w * 0.3f, v + h * 0.3f);
        // The socket reaches past the blade's upper edge, from 0.85 to 1.12 of its height. On the
        // whole shovel that is about 0.35 to 0.44, which covers the place where the shaft enters.
        p.Box(0.5f - w * 0.3f, v + h * 0.85f, 0.5f + w * 0.3f, v + h * 1.12f, m.Dark);
    }

    static void Machete(IconPen pen, IconMaterial m)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, -0.02f, 0.5f, 0.26f, 0.09f, IconMaterial.DarkWood.Base);
        // Four rivets, at v 0.03, 0.09, 0.15 and 0.21. The next would be at 0.27, beyond the
        // grip's end.
        for (float v = 0.03f; v < 0.24f; v += 0.06f) p.Circle(0.5f, v, 0.012f, IconMaterial.Steel.Light);
        p.Line(0.4f, 0.28f, 0.62f, 0.28f, 0.045f, IconMaterial.Iron.Dark);
        MacheteBlade(p, m, 0.3f);
    }

    /// <summary>A long blade from height <paramref name="v"/> up to a rounded, forward-swept tip.</summary>
    static void MacheteBlade(IconPen p, IconMaterial m, float v)
    {
        // The length is fixed at 0.72, so v shifts the blade without stretching it: the machete's
        // runs from 0.3 to 1.02 and the loose one from 0.1 to 0.82. The light edge reaches u 0.66,
        // 0.02 beyond the body, and so forms part of the outline.
        float top = v + 0.72f;
        p.Poly(m.Base, 0.44f, v, 0.58f, v, 0.64f, top - 0.2f, 0.6f, top - 0.04f, 0.52f, top, 0.44f, top - 0.12f);
        p.Poly(m.Light, 0.56f, v + 0.02f, 0.6f, v + 0.02f, 0.66f, top - 0.2f, 0.61f, top - 0.06f, 0.58f, top - 0.08f, 0.61f, top - 0.2f);
        p.Line(0.48f, v + 0.04f, 0.48f, top - 0.16f, 0.02f, m.Dark);
    }

    static void Club(IconPen pen)
    {
        var p = pen.Turned(Slant);
        // The club has its own tapering outline and does not use Handle, whose width is constant.
        // It widens from 0.08 at the foot to 0.31 near the top, and the leather grip goes on last,
        // over the wood.
        p.Poly(Wood.Dark, 0.46f, -0.02f, 0.54f, -0.02f, 0.62f, 0.6f, 0.66f, 0.86f, 0.6f, 0.98f, 0.42f, 0.98f, 0.35f, 0.86f, 0.39f, 0.6f);
        p.Poly(Wood.Base, 0.48f, 0.02f, 0.52f, 0.02f, 0.56f, 0.6f, 0.58f, 0.9f, 0.46f, 0.94f, 0.42f, 0.84f, 0.44f, 0.6f);
        p.Circle(0.53f, 0.72f, 0.03f, Wood.Dark);
        p.Circle(0.47f, 0.5f, 0.022f, Wood.Dark);
        p.Line(0.5f, 0.02f, 0.5f, 0.2f, 0.1f, IconMaterial.Leather.Dark);
    }

    static void Longbow(IconPen pen)
    {
        var p = pen.Turned(Slant);
        p.Arc(0.12f, 0.5f, 0.62f, 0.065f, -52f, 52f, Wood.Dark);
        p.Arc(0.12f, 0.5f, 0.6f, 0.025f, -50f, 50f, Wood.Light);
        // The string must end at the bow's tips, so its ends are worked out from the same centre
        // (0.12, 0.5) and the same 52 degrees, converted to radians for MathF. The radius 0.585
        // lies slightly inside the bow's 0.62. This gives x of about 0.48 and ends at v 0.96 and
        // 0.04. Change the arc's centre, radius or angle and these must change too.
        float x = 0.12f + 0.585f * MathF.Cos(52f * Mathf.Deg2Rad), y = 0.585f * MathF.Sin(52f * Mathf.Deg2Rad);
        p.Line(x, 0.5f + y, x, 0.5f - y, 0.014f, Color.FromHex(0xF2EEDF));
        p.Line(0.7f, 0.44f, 0.7f, 0.56f, 0.075f, IconMaterial.Leather.Dark);
    }

    static void Torch(IconPen pen)
    {
        // The torch leans only 30 degrees, and the flame turns with it because it is drawn through
        // the same pen.
        var p = pen.Turned(-30f);
        p.Line(0.5f, 0.02f, 0.5f, 0.62f, 0.085f, Wood.Dark);
        p.Line(0.49f, 0.05f, 0.49f, 0.6f, 0.035f, Wood.Base);
        p.Box(0.43f, 0.56f, 0.57f, 0.68f, IconMaterial.Leather.Base);
        p.Line(0.43f, 0.6f, 0.57f, 0.64f, 0.02f, IconMaterial.Leather.Dark);
        Flame(p, 0.5f, 0.7f, 1f);
    }

    /// <summary>A flame whose base is at (<paramref name="u"/>, <paramref name="v"/>).</summary>
    public static void Flame(IconPen p, float u, float v, float scale)
    {
        // Offsets are multiplied by the scale and added to (u, v), so the flame grows away from
        // its base. It rises to v + 0.3 times the scale and dips 0.04 times the scale below v; for
        // the torch that is 0.66 to 1.0, which overlaps the wrapped head and leaves no gap.
        var f = IconMaterial.Fire;
        float s = scale;
        p.Poly(f.Dark, u - 0.15f * s, v + 0.06f * s, u - 0.12f * s, v + 0.2f * s, u - 0.05f * s, v + 0.14f * s, u - 0.02f * s, v + 0.3f * s,
            u + 0.05f * s, v + 0.2f * s, u + 0.09f * s, v + 0.26f * s, u + 0.15f * s, v + 0.06f * s, u, v - 0.02f * s);
        // The circle fills out the rounded bottom under the jagged tongues. Smaller and brighter
        // shapes follow, so the flame gets lighter towards its core.
        p.Circle(u, v + 0.07f * s, 0.11f * s, f.Dark);
        p.Circle(u, v + 0.07f * s, 0.08f * s, f.Base);
        p.Poly(f.Base, u - 0.08f * s, v + 0.09f * s, u - 0.01f * s, v + 0.23f * s, u + 0.08f * s, v + 0.09f * s);
        p.Circle(u, v + 0.06f * s, 0.045f * s, f.Light);
    }

    static void Paddle(IconPen pen)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, 0.38f, 0.5f, 0.98f, 0.06f, Wood.Dark);
        p.Line(0.42f, 0.98f, 0.58f, 0.98f, 0.06f, Wood.Dark);
        // As with the shovel, the blade is at low v and lands at the lower left, with the crossbar
        // grip at the upper right. The ridge comes last because the blade covers the shaft's lower
        // end.
        p.Ellipse(0.5f, 0.2f, 0.13f, 0.22f, Wood.Dark);
        p.Ellipse(0.49f, 0.21f, 0.09f, 0.18f, Wood.Base);
        p.Line(0.5f, 0.06f, 0.5f, 0.36f, 0.02f, Wood.Dark);
    }

    static void FishingRod(IconPen p)
    {
        // The pen is not turned here; the rod's slope is in the coordinates themselves. The
        // fishing line must start at (0.86, 0.9), the rod's tip, so the two need moving together.
        p.Line(0.1f, 0.1f, 0.86f, 0.9f, 0.035f, IconMaterial.DarkWood.Base);
        p.Line(0.1f, 0.1f, 0.32f, 0.33f, 0.06f, IconMaterial.Leather.Dark);
        p.Circle(0.3f, 0.25f, 0.07f, IconMaterial.Iron.Base);
        p.Circle(0.3f, 0.25f, 0.035f, IconMaterial.Steel.Light);
        p.Polyline(0.012f, Color.FromHex(0xF4F4F4), 0.86f, 0.9f, 0.88f, 0.6f, 0.8f, 0.34f, 0.74f, 0.24f);
        p.Arc(0.74f, 0.2f, 0.04f, 0.016f, 180f, 360f, IconMaterial.Steel.Light);
        p.Poly(Color.FromHex(0xE05A3C), 0.72f, 0.26f, 0.62f, 0.34f, 0.66f, 0.22f);
        p.Poly(Color.FromHex(0xF2C14E), 0.74f, 0.27f, 0.7f, 0.4f, 0.65f, 0.3f);
    }

    static void Rucksack(IconPen p)
    {
        var m = IconMaterial.Of(0x5E7A3A);
        // The carrying loop is drawn before the bag, whose top at 0.8 hides the loop's ends at
        // 0.76.
        p.Arc(0.5f, 0.76f, 0.13f, 0.05f, 0f, 180f, IconMaterial.Leather.Dark);
        p.RoundBox(0.2f, 0.08f, 0.8f, 0.8f, 0.14f, m.Dark, m.Base);
        p.RoundBox(0.24f, 0.56f, 0.76f, 0.78f, 0.08f, m.Light);
        p.RoundBox(0.32f, 0.14f, 0.68f, 0.4f, 0.06f, m.Dark);
        // The straps run from the flap's lower edge at 0.56 down to 0.36, just over the pocket's
        // top at 0.4, so they appear to hold the flap shut. The buckles sit exactly on their ends.
        p.Line(0.36f, 0.56f, 0.36f, 0.36f, 0.04f, IconMaterial.Leather.Base);
        p.Line(0.64f, 0.56f, 0.64f, 0.36f, 0.04f, IconMaterial.Leather.Base);
        p.Circle(0.36f, 0.36f, 0.025f, IconMaterial.Steel.Light);
        p.Circle(0.64f, 0.36f, 0.025f, IconMaterial.Steel.Light);
    }

    static void Compass(IconPen p)
    {
        var brass = IconMaterial.Of(0xC9A03C);
        p.Circle(0.5f, 0.88f, 0.06f, brass.Dark);
        p.Circle(0.5f, 0.47f, 0.4f, brass.Dark, brass.Light);
        p.Circle(0.5f, 0.47f, 0.32f, Color.FromHex(0xF3EAD2));
        // The needle turns about the dial's centre, so the pivot must equal the circles' centre
        // (0.5, 0.47). Each half is 0.29 long and stays within the face's radius of 0.32 at any
        // angle.
        var n = p.Turned(-25f, 0.5f, 0.47f);
        n.Poly(Color.FromHex(0xD94B45), 0.5f, 0.76f, 0.57f, 0.47f, 0.43f, 0.47f);
        n.Poly(IconMaterial.Iron.Base, 0.5f, 0.18f, 0.57f, 0.47f, 0.43f, 0.47f);
        p.Circle(0.5f, 0.47f, 0.035f, brass.Dark);
    }

    static void WorldMap(IconPen p)
    {
        var paper = IconMaterial.Of(0xE9D9A6);
        p.Poly(paper.Dark, 0.06f, 0.8f, 0.36f, 0.9f, 0.64f, 0.8f, 0.94f, 0.9f, 0.94f, 0.2f, 0.64f, 0.1f, 0.36f, 0.2f, 0.06f, 0.1f);
        // The three panels leave narrow gaps near u 0.36 and 0.64 where the dark sheet shows
        // through as creases. Their edges slope in turn up and down, which makes the map look
        // folded.
        p.Poly(paper.Base, 0.09f, 0.76f, 0.35f, 0.85f, 0.35f, 0.23f, 0.09f, 0.15f);
        p.Poly(paper.Light, 0.37f, 0.85f, 0.63f, 0.76f, 0.63f, 0.14f, 0.37f, 0.23f);
        p.Poly(paper.Base, 0.65f, 0.76f, 0.91f, 0.85f, 0.91f, 0.23f, 0.65f, 0.15f);
        // Land, cross and route are drawn over the finished panels since they run across the
        // creases. The route stops at u 0.68, just short of the cross that begins at 0.7.
        p.Ellipse(0.4f, 0.5f, 0.17f, 0.13f, Color.FromHex(0x7BB45A));
        p.Ellipse(0.72f, 0.64f, 0.08f, 0.06f, Color.FromHex(0x7BB45A));
        p.Line(0.7f, 0.3f, 0.82f, 0.42f, 0.035f, Color.FromHex(0xD94B45));
        p.Line(0.7f, 0.42f, 0.82f, 0.3f, 0.035f, Color.FromHex(0xD94B45));
        p.Polyline(0.018f, Color.FromHex(0x8A5630), 0.18f, 0.3f, 0.3f, 0.42f, 0.5f, 0.36f, 0.68f, 0.36f);
    }

    /// <summary>An arrow across the icon, its head to the upper right; a wooden arrow has only a sharpened point.</summary>
    static void Arrow(IconPen pen, IconMaterial? tip)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, 0.06f, 0.5f, 0.86f, 0.035f, Wood.Base);
        var feather = Color.FromHex(0xE8E4DA);
        var feather2 = Color.FromHex(0xD94B45);
        p.Poly(feather, 0.5f, 0.24f, 0.38f, 0.1f, 0.38f, 0.0f, 0.5f, 0.12f);
        p.Poly(feather2, 0.5f, 0.24f, 0.62f, 0.1f, 0.62f, 0.0f, 0.5f, 0.12f);
        // A null tip means a plain wooden arrow. With a material, the notch at the back of the
        // head meets the shaft's end at 0.86; without one, a small darker point overlaps the shaft
        // by 0.02.
        if (tip is IconMaterial m)
        {
            p.Poly(m.Base, 0.5f, 1.02f, 0.59f, 0.82f, 0.5f, 0.86f, 0.41f, 0.82f);
            p.Poly(m.Light, 0.5f, 1.0f, 0.46f, 0.84f, 0.5f, 0.86f);
        }
        else
        {
            p.Poly(Wood.Dark, 0.5f, 0.98f, 0.535f, 0.84f, 0.465f, 0.84f);
        }
    }

    static void ArrowTip(IconPen pen, IconMaterial m)
    {
        var p = pen.Turned(Slant);
        // A separate, larger outline than the head in Arrow, with barbs and a tang, so changing
        // one does not change the other. The wooden stub overlaps the tang by 0.02 to join them.
        p.Poly(m.Base, 0.5f, 0.92f, 0.76f, 0.34f, 0.6f, 0.4f, 0.56f, 0.18f, 0.44f, 0.18f, 0.4f, 0.4f, 0.24f, 0.34f);
        p.Poly(m.Light, 0.5f, 0.9f, 0.3f, 0.38f, 0.42f, 0.42f, 0.46f, 0.2f, 0.5f, 0.2f);
        p.Box(0.44f, 0.08f, 0.56f, 0.2f, IconMaterial.Wood.Base);
    }

    static void IronNail(IconPen pen)
    {
        var p = pen.Turned(Slant);
        var m = IconMaterial.Iron;
        // The nail's point is at v 0.04 and its head at the top, so after the slant it points to
        // the lower left.
        p.Poly(m.Base, 0.46f, 0.76f, 0.54f, 0.76f, 0.54f, 0.18f, 0.5f, 0.04f, 0.46f, 0.18f);
        p.Line(0.48f, 0.72f, 0.48f, 0.2f, 0.018f, m.Light);
        p.RoundBox(0.32f, 0.76f, 0.68f, 0.88f, 0.03f, m.Dark, m.Light);
    }

    static void GlassblowPipe(IconPen pen)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, 0.0f, 0.5f, 0.78f, 0.045f, IconMaterial.Iron.Base);
        p.Line(0.5f, 0.0f, 0.5f, 0.22f, 0.075f, Wood.Dark);
        // The glowing blob covers the pipe's end: it starts at about 0.73, while the pipe runs to
        // 0.78.
        p.Circle(0.5f, 0.86f, 0.13f, IconMaterial.Fire.Dark);
        p.Circle(0.5f, 0.86f, 0.1f, IconMaterial.Fire.Base);
        p.Circle(0.47f, 0.9f, 0.04f, IconMaterial.Fire.Light);
    }

    static void BrewingSpoon(IconPen pen)
    {
        var p = pen.Turned(Slant);
        p.Line(0.5f, 0.02f, 0.5f, 0.64f, 0.06f, Wood.Dark);
        p.Line(0.49f, 0.04f, 0.49f, 0.62f, 0.025f, Wood.Light);
        // The bowl begins at 0.61, below the stem's end at 0.64, and hides the join. The paler
        // inner ellipse leaves a rim 0.04 wide.
        p.Ellipse(0.5f, 0.8f, 0.14f, 0.19f, Wood.Dark);
        p.Ellipse(0.5f, 0.8f, 0.1f, 0.15f, Wood.Base);
    }
}
