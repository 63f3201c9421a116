using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The low-poly meshes of the figure's parts, each in its joint's own space so that turning the joint turns it:
/// skin, the undershirt and shorts it wears without clothes, a face and the hair. Made once per build and shared.
/// </summary>
public static class FigureMeshes
{
    public static Mesh Part(FigureShape shape, FigureJoint joint) =>
        ArtCache.Get($"Figure/{shape.Gender}/{joint}", () => BuildPart(shape, joint));

    public static Mesh Hair(FigureShape shape) =>
        ArtCache.Get($"Figure/{shape.Gender}/Hair", () => BuildHair(shape));

    static Mesh BuildPart(FigureShape shape, FigureJoint joint)
    {
        var s = shape[joint];
        var b = new MeshBuilder(0.05f, (int)joint + (shape.Female ? 100 : 0));
        var skin = shape.Skin;
        switch (joint)
        {
            case FigureJoint.Hips:
                b.Box(s.Center, s.Size, shape.Shorts);
                break;
            case FigureJoint.Torso:
                var waist = shape.Waist;
                var chest = shape.Chest;
                b.Box(new Vector3(0, waist.Y / 2, 0), waist, shape.Top);
                b.Box(new Vector3(0, waist.Y + chest.Y / 2 - 0.01f, 0), chest, shape.Top);
                if (shape.Female)
                    b.Box(new Vector3(0, waist.Y + chest.Y * 0.42f, chest.Z / 2), new Vector3(chest.X * 0.7f, chest.Y * 0.36f, 0.07f), shape.Top);
                break;
            case FigureJoint.Head:
                Face(b, shape);
                break;
            case FigureJoint.Hand_L or FigureJoint.Hand_R:
                b.Box(s.Center, s.Size, skin);
                // The thumb, on the side facing the body's front.
                float side = joint == FigureJoint.Hand_L ? 1f : -1f;
                b.Box(s.Center + new Vector3(side * s.Size.X * 0.45f, 0.02f, s.Size.Z * 0.25f), new Vector3(0.025f, 0.07f, 0.03f), skin);
                break;
            case FigureJoint.UpperLeg_L or FigureJoint.UpperLeg_R:
                Limb(b, s, skin);
                // The shorts reach a third of the way down the thigh.
                b.Box(new Vector3(0, -s.Size.Y * 0.17f, 0), new Vector3(s.Size.X + 0.02f, s.Size.Y * 0.36f, s.Size.Z + 0.02f), shape.Shorts);
                break;
            case FigureJoint.Foot_L or FigureJoint.Foot_R:
                b.Box(s.Center, s.Size, ArtPalette.Shade(skin, -0.06f));
                break;
            default:
                Limb(b, s, skin);
                break;
        }
        return b.Build($"figure {shape.Gender} {joint}");
    }

    /// <summary>A limb hanging down from its pivot, slightly tapered, with a round joint at the top.</summary>
    static void Limb(MeshBuilder b, FigureSegment s, Color color)
    {
        float r = s.Size.X / 2;
        float length = s.Size.Y;
        b.CylinderBetween(new Vector3(0, s.Center.Y + length / 2, 0), new Vector3(0, s.Center.Y - length / 2, 0), r, color, 6, r * 0.82f);
        b.Sphere(new Vector3(0, s.Center.Y + length / 2, 0), r * 0.98f, color, 0);
    }

    /// <summary>The head's outline from the chin up, as (radius, height above its middle) shares of the head's radius.</summary>
    static readonly Vector2[] HeadProfile =
    {
        new(0f, -1.04f), new(0.72f, -0.98f), new(0.88f, -0.6f), new(0.94f, 0.1f), new(0.88f, 0.58f), new(0.6f, 0.92f), new(0f, 1.06f),
    };

    /// <summary>How far the flat front of the head lies from its middle at the eyes.</summary>
    static float FaceFront(FigureShape shape) => 0.01f + shape.HeadRadius * 0.93f * MathF.Cos(MathF.PI / 8) * 1.04f;

    static void Face(MeshBuilder b, FigureShape shape)
    {
        var skin = shape.Skin;
        float r = shape.HeadRadius;
        float cy = shape.HeadCentreY;
        b.Cylinder(Vector3.Zero, 0.056f, cy - r * 0.5f, skin, 6);
        Span<Vector2> profile = stackalloc Vector2[HeadProfile.Length];
        for (int i = 0; i < profile.Length; i++) profile[i] = HeadProfile[i] * r;
        // Eight sides, turned so that the face is a flat side rather than a ridge.
        b.Lathe(Vector3.Zero, profile, skin, 8, false, false,
            Matrix4x4.CreateRotationY(MathF.PI / 8) * Matrix4x4.CreateScale(0.92f, 1f, 1.04f) * Matrix4x4.CreateTranslation(0, cy, 0.01f));
        float front = FaceFront(shape);
        var dark = new Color(0.12f, 0.1f, 0.1f);
        foreach (float x in stackalloc float[] { -0.042f, 0.042f })
        {
            b.Box(new Vector3(x, cy + 0.02f, front), new Vector3(0.03f, 0.022f, 0.016f), Color.White);
            b.Box(new Vector3(x, cy + 0.02f, front + 0.007f), new Vector3(0.014f, 0.018f, 0.008f), dark);
            b.Box(new Vector3(x, cy + 0.05f, front), new Vector3(0.038f, 0.009f, 0.014f), shape.Hair);
        }
        b.Box(new Vector3(0, cy - 0.01f, front + 0.008f), new Vector3(0.026f, 0.045f, 0.03f), ArtPalette.Shade(skin, -0.04f));
        b.Box(new Vector3(0, cy - 0.055f, front - 0.004f), new Vector3(0.045f, 0.011f, 0.014f), new Color(0.66f, 0.32f, 0.3f));
        foreach (float x in stackalloc float[] { -r * 0.86f, r * 0.86f })
            b.Box(new Vector3(x, cy, 0), new Vector3(0.022f, 0.05f, 0.035f), ArtPalette.Shade(skin, -0.04f));
    }

    static Mesh BuildHair(FigureShape shape)
    {
        var b = new MeshBuilder(0.07f, shape.Female ? 211 : 210);
        float r = shape.HeadRadius;
        float cy = shape.HeadCentreY;
        var hair = shape.Hair;
        // A dome over the crown whose rim runs above the ears, set back so the brow shows, and the back of the head.
        Span<Vector2> dome = stackalloc Vector2[5];
        for (int i = 0; i < dome.Length; i++)
        {
            float a = MathF.PI / 2 * i / (dome.Length - 1);
            dome[i] = new Vector2(r * 1.07f * MathF.Cos(a), r * 1.12f * MathF.Sin(a));
        }
        b.Lathe(new Vector3(0, cy + 0.02f, -0.02f), dome, hair, 10, capBottom: true, capTop: false,
            Matrix4x4.CreateScale(0.95f, 1f, 1f));
        b.Box(new Vector3(0, cy - 0.03f, -r * 0.62f), new Vector3(r * 1.7f, r * 0.9f, r * 0.6f), hair);
        if (shape.Female)
        {
            b.Box(new Vector3(0, cy - 0.09f, -r * 0.7f), new Vector3(r * 1.85f, 0.2f, 0.07f), hair);
            b.Box(new Vector3(-r * 0.9f, cy - 0.04f, -0.02f), new Vector3(0.04f, 0.14f, 0.1f), hair);
            b.Box(new Vector3(r * 0.9f, cy - 0.04f, -0.02f), new Vector3(0.04f, 0.14f, 0.1f), hair);
        }
        return b.Build($"figure {shape.Gender} hair");
    }
}
