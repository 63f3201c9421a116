using static Islands.Game.Player.FigureJoint;

namespace Islands.Game.Player;

/// <summary>
/// The poses of a seated figure (axes as in <see cref="FigurePoses"/>): a rower pulling the paddle through the
/// water in turn on either side, and a rider astride with the reins in hand. The figure drops by
/// <see cref="SeatDrop"/> so that its hips rest on the seat.
/// </summary>
public static class SeatedPoses
{
    public const float SeatDrop = 0.45f;

    /// <summary>Sitting with the paddle; while <paramref name="stroking"/>, the torso twists and the arms pull with the phase.</summary>
    public static void Row(FigurePose p, float phase, bool stroking)
    {
        Sit(p);
        float s = stroking ? MathF.Sin(phase) : 0f, c = stroking ? MathF.Cos(phase) : 0f;
        p[Torso] = new(10f + 12f * c, 25f * s, 0);
        p[UpperArm_L] = new(-55f - 20f * c, 0, -12f + 8f * s);
        p[UpperArm_R] = new(-55f + 20f * c, 0, 12f + 8f * s);
        p[LowerArm_L] = p[LowerArm_R] = new(-35f, 0, 0);
        p[Head] = new(-8f, -15f * s, 0);
    }

    /// <summary>Astride, knees out and the hands forward at the reins; it rises and falls a little with the gait.</summary>
    public static void Ride(FigurePose p, float phase, float amount)
    {
        Sit(p);
        p[UpperLeg_L] = new(-70f, 0, -22f);
        p[UpperLeg_R] = new(-70f, 0, 22f);
        p[LowerLeg_L] = p[LowerLeg_R] = new(75f, 0, 0);
        p[UpperArm_L] = new(-35f, 0, -8f);
        p[UpperArm_R] = new(-35f, 0, 8f);
        p[LowerArm_L] = p[LowerArm_R] = new(-45f, 0, 0);
        p[Torso] = new(8f + 4f * amount, 0, 0);
        p.RootOffset.Y += 0.05f * amount * MathF.Abs(MathF.Sin(phase));
    }

    static void Sit(FigurePose p)
    {
        p[UpperLeg_L] = new(-85f, 0, -4f);
        p[UpperLeg_R] = new(-85f, 0, 4f);
        p[LowerLeg_L] = p[LowerLeg_R] = new(85f, 0, 0);
        p.RootOffset.Y = -SeatDrop;
    }
}
