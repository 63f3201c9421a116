/*
 * Turns a creature kind's name into body, head and leg meshes plus the offsets of their joints.
 * For asks the art cache, with Make as the recipe: Make reads the kind's row in Shapes, starts the
 * body and head as plain boxes, lets BodyExtras and HeadExtras add to the same builders, and only
 * then builds the meshes. A single leg mesh serves every leg, placed by the LegsAt offsets. All
 * coordinates are relative to the part's own joint, so turning a joint carries its extras along.
 * Fixed offsets are in world units, while those multiplied by a Shape value follow the kind's
 * size.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>
/// The low-poly, flat-shaded bodies of the creature kinds, feet at y = 0 and head toward +z: a body, a head and
/// two or four legs, each a mesh of its own on a joint so that the poser can move it. Tails, ears, horns, tusks
/// and trunks belong to the body or the head, so no creature draws more than six parts. Meshes are made once
/// per kind.
/// </summary>
public static class CreatureLooks
{
    /// <summary>
    /// A kind's proportions: body length, width and depth, leg length and thickness, head size, the coat, a second
    /// colour (belly, patches or trim), the number of legs, and how high the neck sits on the body (a share of its depth).
    /// </summary>
    public sealed record Shape(float Length, float Width, float Depth, float Leg, float LegThick, float Head, Color Coat, Color Trim, int Legs = 4, float HeadLift = 0.3f);

    /// <summary>The meshes of one kind and where their joints sit: the body's above the feet, the others on the body.</summary>
    public sealed record Parts(Mesh Body, Mesh Head, Mesh Leg, Vector3 BodyAt, Vector3 HeadAt, Vector3[] LegsAt);

    static readonly Color Pale = new(0.93f, 0.9f, 0.82f);
    static readonly Color White = new(0.95f, 0.95f, 0.93f);
    static readonly Color Black = new(0.1f, 0.1f, 0.1f);
    static readonly Color Pink = new(0.85f, 0.6f, 0.58f);

    /// <summary>
    /// Keyed by the exact, case-sensitive kind name, which BodyExtras and HeadExtras switch on
    /// again. Rows that leave out Legs and HeadLift get 4 and 0.3.
    /// </summary>
    static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["Rabbit"]   = new(0.45f, 0.24f, 0.24f, 0.12f, 0.05f, 0.17f, new(0.55f, 0.47f, 0.38f), White),
        ["Chicken"]  = new(0.34f, 0.24f, 0.28f, 0.22f, 0.03f, 0.13f, White, new(0.95f, 0.8f, 0.15f), Legs: 2),
        ["Deer"]     = new(1.25f, 0.42f, 0.5f,  0.95f, 0.07f, 0.28f, new(0.72f, 0.52f, 0.32f), new(0.9f, 0.82f, 0.7f)),
        ["Cow"]      = new(1.8f,  0.78f, 0.78f, 0.72f, 0.13f, 0.42f, White, Black),
        ["Boar"]     = new(1.15f, 0.52f, 0.58f, 0.33f, 0.1f,  0.38f, new(0.26f, 0.21f, 0.17f), new(0.16f, 0.13f, 0.11f), HeadLift: 0.05f),
        ["Wolf"]     = new(1.25f, 0.34f, 0.4f,  0.55f, 0.07f, 0.28f, new(0.52f, 0.52f, 0.54f), new(0.75f, 0.75f, 0.74f)),
        ["Bear"]     = new(1.7f,  0.88f, 0.88f, 0.55f, 0.22f, 0.46f, new(0.3f, 0.2f, 0.12f), new(0.22f, 0.14f, 0.09f), HeadLift: 0.15f),
        ["Rhino"]    = new(2.3f,  1.0f,  1.0f,  0.65f, 0.2f,  0.55f, new(0.52f, 0.5f, 0.48f), new(0.44f, 0.42f, 0.4f), HeadLift: 0.05f),
        ["Elephant"] = new(3.0f,  1.6f,  1.6f,  1.35f, 0.32f, 0.95f, new(0.48f, 0.47f, 0.47f), new(0.4f, 0.39f, 0.39f), HeadLift: 0f),
        ["Horse"]    = new(1.9f,  0.55f, 0.72f, 0.95f, 0.1f,  0.4f,  new(0.45f, 0.3f, 0.18f), new(0.16f, 0.11f, 0.08f), HeadLift: 0.7f),
        ["Hound"]    = new(1.25f, 0.34f, 0.44f, 0.6f,  0.07f, 0.3f,  new(0.1f, 0.09f, 0.09f), new(0.2f, 0.18f, 0.18f)),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a kind without a row in Shapes.
    /// </summary>
    public static Shape ShapeOf(string kind) => Shapes[kind];

    /// <summary>
    /// The prefix keeps a kind's key apart from other art in the cache. The result is shared by
    /// every creature of the kind, so its meshes and LegsAt array must not be changed by a caller.
    /// </summary>
    public static Parts For(string kind) => ArtCache.Get("Creature/" + kind, () => Make(kind));

    static Parts Make(string kind)
    {
        var s = Shapes[kind];
        // The second argument comes from the name's length, so it is the same in every run, which
        // a string's hash code would not be. Kinds with names of equal length share it: "Deer" and
        // "Bear" both give 4 * 31 = 124. The head and leg use other factors.
        var body = new MeshBuilder(0.06f, kind.Length * 31);
        body.Box(Vector3.Zero, new Vector3(s.Width, s.Depth, s.Length), s.Coat);
        var head = new MeshBuilder(0.06f, kind.Length * 37);
        float h = s.Head;
        // The head's box sits ahead of its joint, so that it pitches down to graze about the neck.
        var skull = new Vector3(0f, h * 0.25f, h * 0.5f);
        // Centred half a head ahead of the joint, the box has its back face exactly at the joint's
        // z = 0 and reaches from 0.25 h below it to 0.75 h above.
        head.Box(skull, new Vector3(h * 0.9f, h, h), s.Coat);
        // Extras go into the same builders as the boxes, so they must be added before Build is
        // called below.
        BodyExtras(kind, s, body);
        HeadExtras(kind, s, head, skull);

        var leg = new MeshBuilder(0.05f, kind.Length * 41);
        var legColor = kind == "Chicken" ? s.Trim : kind == "Cow" ? s.Coat : s.Coat * 0.85f;
        // Hangs from the joint at y = 0 down to -Leg, so that a turn about the joint swings the
        // foot.
        leg.Box(new Vector3(0f, -s.Leg / 2f, 0f), new Vector3(s.LegThick * 1.6f, s.Leg, s.LegThick * 1.6f), legColor);
        // The hoof fills the lowest 0.12 of the leg, and its slightly larger factor, 1.7 against
        // 1.6, keeps its black sides outside the leg's white ones.
        if (kind == "Cow") leg.Box(new Vector3(0f, -s.Leg + 0.06f, 0f), new Vector3(s.LegThick * 1.7f, 0.12f, s.LegThick * 1.7f), Black);

        // Insets the legs so that their outer faces stay within the body. For the cow x = 0.39 -
        // 0.13 = 0.26, and half a leg's width of 0.104 brings the face to 0.364, inside 0.39.
        float x = s.Width / 2f - s.LegThick;
        float z = s.Length / 2f - s.LegThick * 1.5f;
        // The joint sits half a leg thickness above the belly, burying the leg's upper end in the
        // body so that no gap opens there. For the cow: -0.39 + 0.065 = -0.325, which puts the
        // body 0.72 + 0.325 = 1.045 above the feet.
        float top = -s.Depth / 2f + s.LegThick * 0.5f;
        // The order matters to CreaturePoser: indices 0 and 1 are the front pair, and 0 and 3 a
        // diagonal pair that walks in step. Two-legged kinds stand on the middle of the body, with
        // the legs drawn closer together.
        var legs = s.Legs == 2
            ? new[] { new Vector3(-x * 0.6f, top, 0f), new Vector3(x * 0.6f, top, 0f) }
            : new[] { new Vector3(-x, top, z), new Vector3(x, top, z), new Vector3(-x, top, -z), new Vector3(x, top, -z) };
        // The legs reach from their joints to the ground.
        float bodyHeight = s.Leg - top;
        // Sinks the back of the head a tenth of its size into the body's front, to hide the seam.
        // HeadLift counts from the body's middle, so the elephant's 0 puts the joint at
        // mid-height.
        var headAt = new Vector3(0f, s.Depth * s.HeadLift, s.Length / 2f - h * 0.1f);
        return new Parts(body.Build(kind + " body"), head.Build(kind + " head"), leg.Build(kind + " leg"),
            new Vector3(0f, bodyHeight, 0f), headAt, legs);
    }

    /// <summary>
    /// Adds tails, patches and humps in the body joint's space, whose origin is the middle of the
    /// body's box. A kind without a case keeps the plain box.
    /// </summary>
    static void BodyExtras(string kind, Shape s, MeshBuilder body)
    {
        // The rump's face and the back's height; the belly is at -top. For the cow, back = -0.9
        // and top = 0.39.
        float back = -s.Length / 2f, top = s.Depth / 2f;
        switch (kind)
        {
            case "Rabbit":
                body.Sphere(new Vector3(0f, top * 0.4f, back - 0.03f), 0.07f, White);
                break;
            case "Chicken":
                body.Box(new Vector3(0f, top * 0.6f, back - 0.05f), new Vector3(0.12f, 0.22f, 0.1f), White);
                break;
            case "Deer":
                body.Box(new Vector3(0f, top * 0.5f, back - 0.05f), new Vector3(0.12f, 0.16f, 0.1f), s.Trim);
                body.Box(new Vector3(0f, -top + 0.05f, 0f), new Vector3(s.Width * 0.8f, 0.1f, s.Length * 0.7f), s.Trim);
                break;
            case "Cow":
                // Each patch is a slab 0.02 thick centred on the body's surface, so 0.01 stands
                // out and the two colours never share a plane. The sides differ in size and place,
                // so the pattern is not mirrored.
                body.Box(new Vector3(s.Width / 2f, 0.05f, 0.25f), new Vector3(0.02f, s.Depth * 0.6f, s.Length * 0.35f), Black);
                body.Box(new Vector3(-s.Width / 2f, 0.1f, -0.4f), new Vector3(0.02f, s.Depth * 0.5f, s.Length * 0.3f), Black);
                body.Box(new Vector3(0.1f, top, -0.1f), new Vector3(s.Width * 0.5f, 0.02f, s.Length * 0.3f), Black);
                body.CylinderBetween(new Vector3(0f, top * 0.7f, back), new Vector3(0f, -top * 0.6f, back - 0.08f), 0.03f, Black, 5);
                break;
            case "Boar":
                // A bristly ridge along the back; the body narrows toward the rump like a wedge.
                body.Box(new Vector3(0f, top + 0.05f, 0.05f), new Vector3(0.12f, 0.12f, s.Length * 0.8f), s.Trim);
                // At 0.4 of the half depth and 0.6 of the depth high, the block's top comes out
                // level with the back: 0.116 + 0.174 = 0.29. It overlaps the rump by 0.01.
                body.Box(new Vector3(0f, top * 0.4f, back - 0.05f), new Vector3(s.Width * 0.7f, s.Depth * 0.6f, 0.12f), s.Coat * 0.9f);
                break;
            case "Wolf":
            case "Hound":
                body.CylinderBetween(new Vector3(0f, top * 0.6f, back), new Vector3(0f, -top * 0.4f, back - 0.5f), 0.09f, s.Trim, 6, 0.05f);
                break;
            case "Bear":
                // Shoulders: 5% larger than the body and raised, they stand about 0.15 above the
                // back, while their underside stays inside the body.
                body.Box(new Vector3(0f, top * 0.3f, s.Length * 0.3f), new Vector3(s.Width * 1.05f, s.Depth * 1.05f, s.Length * 0.35f), s.Coat);
                break;
            case "Horse":
                body.CylinderBetween(new Vector3(0f, top * 0.7f, back), new Vector3(0f, -top * 0.8f, back - 0.25f), 0.08f, s.Trim, 5, 0.03f);
                body.Box(new Vector3(0f, top + 0.03f, -0.1f), new Vector3(s.Width * 0.9f, 0.06f, 0.6f), s.Trim);
                break;
            case "Rhino":
            case "Elephant":
                // Nine tenths of the body's size, the slab shows 0.05 behind the rump and leaves a
                // rim of the coat around it.
                body.Box(new Vector3(0f, 0f, back + 0.05f), new Vector3(s.Width * 0.9f, s.Depth * 0.9f, 0.2f), s.Trim);
                // The tail leans back 0.1, twice as far as the slab stands out, so its axis leaves
                // the slab halfway down.
                body.CylinderBetween(new Vector3(0f, top * 0.5f, back), new Vector3(0f, -top * 0.5f, back - 0.1f), 0.04f, s.Trim, 5);
                break;
        }
    }

    /// <summary>
    /// Signs that multiply an x offset to mirror a feature; the fields of y and z stay the same on
    /// both sides.
    /// </summary>
    static readonly float[] BothSides = [-1f, 1f];

    /// <summary>The muzzle, ears, horns or tusks of a kind's head, around its skull's front and crown.</summary>
    static void HeadExtras(string kind, Shape s, MeshBuilder head, Vector3 skull)
    {
        float h = s.Head;
        // The middle of the skull's front face, where muzzles, beaks and eyes are anchored. For
        // the cow's 0.42 head it is (0, 0.105, 0.42) from the joint, and the crown below is (0,
        // 0.315, 0.21).
        var front = skull + new Vector3(0f, 0f, h / 2f);
        var crown = skull + new Vector3(0f, h / 2f, 0f);
        switch (kind)
        {
            case "Horse": HorseHead(s, head, front, crown); break;
            case "Rabbit": RabbitHead(s, head, front, crown); break;
            case "Chicken": ChickenHead(s, head, front, crown); break;
            case "Deer": DeerHead(s, head, front, crown); break;
            case "Cow": CowHead(s, head, front, crown); break;
            case "Boar": BoarHead(s, head, front); break;
            case "Wolf": WolfHead(s, head, front, crown); break;
            // The hound takes the whole wolf's head, so a change to WolfHead alters both kinds.
            case "Hound": WolfHead(s, head, front, crown); HoundHorns(s, head, front, crown); break;
            case "Bear": BearHead(s, head, front, crown); break;
            case "Rhino": RhinoHead(s, head, front, crown); break;
            case "Elephant": ElephantHead(s, head, skull, front); break;
        }
    }

    static void HorseHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.2f, 0.18f), new Vector3(h * 0.6f, h * 0.55f, 0.4f), s.Coat);
        head.Box(crown + new Vector3(0f, 0.03f, -h * 0.3f), new Vector3(0.08f, 0.08f, h * 0.6f), s.Trim);
        foreach (float side in BothSides)
            head.Box(crown + new Vector3(side * h * 0.25f, 0.1f, -h * 0.1f), new Vector3(0.05f, 0.14f, 0.04f), s.Coat);
    }

    static void RabbitHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        foreach (float side in BothSides)
            head.Box(crown + new Vector3(side * 0.04f, 0.12f, -0.03f), new Vector3(0.04f, 0.24f, 0.03f), s.Coat);
        head.Box(front, new Vector3(0.05f, 0.04f, 0.02f), Pink);
    }

    static void ChickenHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        head.Box(crown + new Vector3(0f, 0.04f, 0f), new Vector3(0.03f, 0.08f, 0.1f), new Color(0.85f, 0.1f, 0.1f));
        // A quarter turn about x tips the upright cone forward to +z. Turning about front keeps
        // its base on the face; about the joint, the beak would swing down below the head.
        head.Cone(front, 0.03f, 0.08f, s.Trim, 4, transform: Matrix4x4.CreateRotationX(MathF.PI / 2f, front));
    }

    static void DeerHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        // The muzzle starts 0.02 inside the skull, so that no seam shows between them.
        head.Box(front + new Vector3(0f, -h * 0.15f, 0.08f), new Vector3(h * 0.5f, h * 0.45f, 0.2f), s.Coat);
        // Antlers: a beam from the crown with two tines along it.
        foreach (float side in BothSides)
        {
            var root = crown + new Vector3(side * h * 0.25f, 0f, -h * 0.2f);
            var tip = root + new Vector3(side * 0.25f, 0.45f, -0.1f);
            head.CylinderBetween(root, tip, 0.025f, Pale, 4);
            // Both tines start on the beam's axis, at 40% and 75% of its length, so they stay
            // attached if root or tip is moved.
            head.CylinderBetween(Vector3.Lerp(root, tip, 0.4f), Vector3.Lerp(root, tip, 0.4f) + new Vector3(side * 0.02f, 0.2f, 0.15f), 0.02f, Pale, 4);
            head.CylinderBetween(Vector3.Lerp(root, tip, 0.75f), Vector3.Lerp(root, tip, 0.75f) + new Vector3(side * 0.12f, 0.12f, 0.05f), 0.018f, Pale, 4);
        }
    }

    static void CowHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.2f, 0.05f), new Vector3(h * 0.7f, h * 0.5f, 0.12f), Pink);
        foreach (float side in BothSides)
            head.CylinderBetween(crown + new Vector3(side * h * 0.35f, 0f, 0f), crown + new Vector3(side * h * 0.65f, 0.1f, 0.02f), 0.03f, Pale, 4, 0.01f);
    }

    static void BoarHead(Shape s, MeshBuilder head, Vector3 front)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.2f, 0.1f), new Vector3(h * 0.45f, h * 0.35f, 0.2f), Pink * 0.7f);
        // The tusks stand at 0.25 h, just outside the snout's half width of 0.225 h, so they show
        // along its sides and rise past its top.
        foreach (float side in BothSides)
            head.Cone(front + new Vector3(side * h * 0.25f, -h * 0.25f, 0.05f), 0.025f, 0.14f, Pale, 4);
    }

    static void WolfHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.2f, 0.14f), new Vector3(h * 0.45f, h * 0.4f, 0.3f), s.Coat);
        foreach (float side in BothSides)
            head.Cone(crown + new Vector3(side * h * 0.25f, 0f, -h * 0.1f), 0.05f, 0.14f, s.Coat, 4);
    }

    /// <summary>A horned hound's curled horns and red eyes, over a wolf's head.</summary>
    static void HoundHorns(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        foreach (float side in BothSides)
        {
            var root = crown + new Vector3(side * h * 0.3f, 0f, 0f);
            var bend = root + new Vector3(side * 0.1f, 0.16f, -0.06f);
            head.CylinderBetween(root, bend, 0.035f, Pale, 5, 0.025f);
            // Starts at the bend with the 0.025 radius the first piece ends on, so the horn
            // narrows without a step while it turns backward.
            head.CylinderBetween(bend, bend + new Vector3(side * 0.02f, 0.06f, -0.18f), 0.025f, Pale, 5, 0.005f);
        }
        var red = new Color(1f, 0.1f, 0.05f);
        // Set 0.15 h above the middle of the face, the eyes clear the wolf's muzzle, whose top is
        // level with that middle.
        foreach (float side in BothSides)
            head.Box(front + new Vector3(side * h * 0.22f, h * 0.15f, 0f), new Vector3(0.05f, 0.035f, 0.02f), red);
    }

    static void BearHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.15f, 0.08f), new Vector3(h * 0.5f, h * 0.4f, 0.18f), s.Trim);
        // Centred at the crown's height, so only the upper half of each ball shows as a round ear.
        foreach (float side in BothSides)
            head.Sphere(crown + new Vector3(side * h * 0.35f, 0f, -h * 0.1f), 0.08f, s.Coat);
    }

    static void RhinoHead(Shape s, MeshBuilder head, Vector3 front, Vector3 crown)
    {
        float h = s.Head;
        head.Box(front + new Vector3(0f, -h * 0.15f, 0.15f), new Vector3(h * 0.7f, h * 0.6f, 0.3f), s.Coat);
        // The base lies slightly below the muzzle's top, 0.1 h against 0.15 h, so the horn grows
        // out of it.
        head.Cone(front + new Vector3(0f, h * 0.1f, 0.2f), 0.09f, 0.45f, Pale, 5);
        head.Cone(front + new Vector3(0f, h * 0.2f, -0.05f), 0.06f, 0.2f, Pale, 5);
        foreach (float side in BothSides)
            head.Cone(crown + new Vector3(side * h * 0.3f, 0f, -h * 0.2f), 0.05f, 0.12f, s.Coat, 4);
    }

    static void ElephantHead(Shape s, MeshBuilder head, Vector3 skull, Vector3 front)
    {
        float h = s.Head;
        foreach (float side in BothSides)
            head.Box(skull + new Vector3(side * h * 0.6f, 0f, -h * 0.2f), new Vector3(0.06f, h * 0.9f, h * 0.8f), s.Trim);
        // Drops 1.2 h, or 1.14 for the elephant's 0.95 head, which leaves the tip about 1 above
        // the ground when the head is level.
        head.CylinderBetween(front + new Vector3(0f, -h * 0.1f, 0f), front + new Vector3(0f, -h * 1.3f, 0.25f), 0.16f, s.Coat, 6, 0.08f);
        // The tusks start 0.2375 to each side, outside the trunk's 0.16 radius, and spread as they
        // run forward.
        foreach (float side in BothSides)
            head.CylinderBetween(front + new Vector3(side * h * 0.25f, -h * 0.35f, 0f), front + new Vector3(side * h * 0.3f, -h * 0.55f, 0.5f), 0.06f, Pale, 5, 0.02f);
    }
}
