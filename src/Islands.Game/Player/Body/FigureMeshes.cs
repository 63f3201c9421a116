using System.Numerics;
using Islands.Engine;
using Islands.Game.Content.Art;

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
                // Shoulders in skin, since the undershirt has no sleeves.
                float shoulderY = shape.TorsoHeight - 0.04f;
                float half = shape[FigureJoint.UpperArm_R].Pivot.X;
                b.Sphere(new Vector3(-half, shoulderY - 0.01f, 0), 0.062f, skin, 0);
                b.Sphere(new Vector3(half, shoulderY - 0.01f, 0), 0.062f, skin, 0);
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

    static void Face(MeshBuilder b, FigureShape shape)
    {
        var skin = shape.Skin;
        float r = shape.HeadRadius;
        float cy = shape.HeadCentreY;
        b.Cylinder(Vector3.Zero, 0.05f, cy - r * 0.5f, skin, 6);
        b.Sphere(Vector3.Zero, r, skin, 1, Matrix4x4.CreateScale(0.92f, 1.06f, 1f) * Matrix4x4.CreateTranslation(0, cy, 0.01f));
        float front = 0.01f + r * 0.93f;
        var dark = new Color(0.12f, 0.1f, 0.1f);
        foreach (float x in stackalloc float[] { -0.04f, 0.04f })
        {
            b.Box(new Vector3(x, cy + 0.025f, front), new Vector3(0.028f, 0.022f, 0.02f), Color.White);
            b.Box(new Vector3(x, cy + 0.025f, front + 0.008f), new Vector3(0.014f, 0.018f, 0.01f), dark);
            b.Box(new Vector3(x, cy + 0.055f, front - 0.002f), new Vector3(0.036f, 0.008f, 0.016f), shape.Hair);
        }
        b.Box(new Vector3(0, cy - 0.005f, front + 0.01f), new Vector3(0.024f, 0.045f, 0.03f), ArtPalette.Shade(skin, -0.05f));
        b.Box(new Vector3(0, cy - 0.05f, front - 0.004f), new Vector3(0.045f, 0.01f, 0.014f), new Color(0.62f, 0.3f, 0.28f));
        // Ears.
        foreach (float x in stackalloc float[] { -r * 0.9f, r * 0.9f })
            b.Box(new Vector3(x, cy, 0), new Vector3(0.02f, 0.05f, 0.035f), ArtPalette.Shade(skin, -0.04f));
    }

    static Mesh BuildHair(FigureShape shape)
    {
        var b = new MeshBuilder(0.07f, shape.Female ? 211 : 210);
        float r = shape.HeadRadius;
        float cy = shape.HeadCentreY;
        var hair = shape.Hair;
        // A cap over the top and back of the head, set back so the face stays clear.
        b.Sphere(Vector3.Zero, r * 1.06f, hair, 1, Matrix4x4.CreateScale(0.95f, 1f, 1f) * Matrix4x4.CreateTranslation(0, cy + 0.03f, -0.022f));
        if (shape.Female)
        {
            b.Box(new Vector3(0, cy - 0.07f, -0.07f), new Vector3(r * 1.9f, 0.2f, 0.07f), hair);
            b.Box(new Vector3(-r * 0.88f, cy - 0.04f, -0.01f), new Vector3(0.04f, 0.16f, 0.09f), hair);
            b.Box(new Vector3(r * 0.88f, cy - 0.04f, -0.01f), new Vector3(0.04f, 0.16f, 0.09f), hair);
        }
        else
        {
            b.Box(new Vector3(0, cy + 0.09f, 0.05f), new Vector3(r * 1.5f, 0.04f, 0.07f), hair);
        }
        return b.Build($"figure {shape.Gender} hair");
    }
}
