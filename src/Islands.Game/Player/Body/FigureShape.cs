using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// The build and colours of the male or female player figure, standing with its feet at the origin and facing +z,
/// and the layout of its joints. Measurements are in world units (metres).
/// </summary>
public sealed class FigureShape
{
    public static readonly FigureShape Man = new(
        female: false, hipHeight: 0.95f, shoulderHalf: 0.235f, chest: new(0.38f, 0.26f, 0.22f), waist: new(0.31f, 0.2f, 0.19f),
        pelvisWidth: 0.33f, limb: 1f,
        skin: new Color(0.84f, 0.64f, 0.49f), hair: new Color(0.24f, 0.16f, 0.1f),
        top: new Color(0.8f, 0.78f, 0.72f), shorts: new Color(0.22f, 0.3f, 0.46f));

    public static readonly FigureShape Woman = new(
        female: true, hipHeight: 0.9f, shoulderHalf: 0.205f, chest: new(0.33f, 0.25f, 0.2f), waist: new(0.26f, 0.19f, 0.17f),
        pelvisWidth: 0.35f, limb: 0.88f,
        skin: new Color(0.92f, 0.74f, 0.6f), hair: new Color(0.52f, 0.27f, 0.12f),
        top: new Color(0.36f, 0.62f, 0.68f), shorts: new Color(0.3f, 0.28f, 0.38f));

    /// <summary>The figure of the game's gender: "female" gives the woman, anything else the man.</summary>
    public static FigureShape ForGender(string gender) => gender == "female" ? Woman : Man;

    FigureShape(bool female, float hipHeight, float shoulderHalf, Vector3 chest, Vector3 waist, float pelvisWidth, float limb,
        Color skin, Color hair, Color top, Color shorts)
    {
        Female = female;
        HipHeight = hipHeight;
        Chest = chest;
        Waist = waist;
        Skin = skin;
        Hair = hair;
        Top = top;
        Shorts = shorts;
        float k = hipHeight / 0.95f;
        float armR = 0.058f * limb, legR = 0.084f * limb;
        Segments = new FigureSegment[]
        {
            new(FigureJoint.Hips, FigureJoint.Hips, new(0, hipHeight, 0), new(0, -0.03f, 0), new(pelvisWidth, 0.2f, 0.2f)),
            new(FigureJoint.Torso, FigureJoint.Hips, new(0, 0.08f, 0), new(0, (waist.Y + chest.Y) / 2, 0), new(chest.X, waist.Y + chest.Y, chest.Z)),
            new(FigureJoint.Head, FigureJoint.Torso, new(0, TorsoHeight, 0), new(0, HeadCentreY, 0.01f), new(0.23f, 0.26f, 0.25f)),
            new(FigureJoint.UpperArm_L, FigureJoint.Torso, new(-shoulderHalf, TorsoHeight - 0.04f, 0), new(0, -0.145f * k, 0), new(armR * 2, 0.3f * k, armR * 2)),
            new(FigureJoint.LowerArm_L, FigureJoint.UpperArm_L, new(0, -0.29f * k, 0), new(0, -0.13f * k, 0), new(armR * 1.7f, 0.27f * k, armR * 1.7f)),
            new(FigureJoint.Hand_L, FigureJoint.LowerArm_L, new(0, -0.27f * k, 0), new(0, -0.07f, 0.01f), new Vector3(0.07f, 0.15f, 0.095f) * limb),
            new(FigureJoint.UpperArm_R, FigureJoint.Torso, new(shoulderHalf, TorsoHeight - 0.04f, 0), new(0, -0.145f * k, 0), new(armR * 2, 0.3f * k, armR * 2)),
            new(FigureJoint.LowerArm_R, FigureJoint.UpperArm_R, new(0, -0.29f * k, 0), new(0, -0.13f * k, 0), new(armR * 1.7f, 0.27f * k, armR * 1.7f)),
            new(FigureJoint.Hand_R, FigureJoint.LowerArm_R, new(0, -0.27f * k, 0), new(0, -0.07f, 0.01f), new Vector3(0.07f, 0.15f, 0.095f) * limb),
            new(FigureJoint.UpperLeg_L, FigureJoint.Hips, new(-0.095f, -0.08f, 0), new(0, -0.21f * k, 0), new(legR * 2, 0.44f * k, legR * 2.05f)),
            new(FigureJoint.LowerLeg_L, FigureJoint.UpperLeg_L, new(0, -0.42f * k, 0), new(0, -0.19f * k, 0), new(legR * 1.55f, 0.4f * k, legR * 1.65f)),
            new(FigureJoint.Foot_L, FigureJoint.LowerLeg_L, new(0, -0.38f * k, 0), new(0, -0.035f, 0.05f), new(0.11f * limb, 0.07f, 0.26f * limb)),
            new(FigureJoint.UpperLeg_R, FigureJoint.Hips, new(0.095f, -0.08f, 0), new(0, -0.21f * k, 0), new(legR * 2, 0.44f * k, legR * 2.05f)),
            new(FigureJoint.LowerLeg_R, FigureJoint.UpperLeg_R, new(0, -0.42f * k, 0), new(0, -0.19f * k, 0), new(legR * 1.55f, 0.4f * k, legR * 1.65f)),
            new(FigureJoint.Foot_R, FigureJoint.LowerLeg_R, new(0, -0.38f * k, 0), new(0, -0.035f, 0.05f), new(0.11f * limb, 0.07f, 0.26f * limb)),
        };
    }

    public bool Female { get; }
    public string Gender => Female ? "female" : "male";
    /// <summary>Height of the hip pivot above the soles.</summary>
    public float HipHeight { get; }
    public Vector3 Chest { get; }
    public Vector3 Waist { get; }
    public Color Skin { get; }
    public Color Hair { get; }
    /// <summary>The undershirt the figure wears without clothes.</summary>
    public Color Top { get; }
    public Color Shorts { get; }

    /// <summary>From the torso's pivot at the waist to the base of the neck.</summary>
    public float TorsoHeight => Waist.Y + Chest.Y;
    /// <summary>Height of the middle of the head above the neck's base.</summary>
    public float HeadCentreY => 0.2f;
    public float HeadRadius => Female ? 0.118f : 0.124f;

    /// <summary>Every joint in tree order (parents first), indexed by <see cref="FigureJoint"/>.</summary>
    public IReadOnlyList<FigureSegment> Segments { get; }

    public FigureSegment this[FigureJoint joint] => Segments[(int)joint];
}
