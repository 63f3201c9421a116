using System.Numerics;
using static Islands.Game.Player.FigureJoint;

namespace Islands.Game.Player;

/// <summary>
/// The figure's procedural poses. Each writes joint turns into a pose (see <see cref="FigurePose"/> for the
/// axes): legs and arms swing backwards with positive x, knees bend with positive x, elbows with negative x, and
/// an arm moves away from the body with negative z on the left and positive z on the right. Cycle phases are in
/// radians; attack progress runs from 0 to 1 over the swing.
/// </summary>
public static class FigurePoses
{
    const float Deg = 180f / MathF.PI;

    public static void Stand(FigurePose p, float time)
    {
        float breath = MathF.Sin(time * 2.1f);
        p[Torso] = new(1.2f * breath, 0, 0);
        p[Head] = new(-0.8f * breath, 0, 0);
        p[UpperArm_L] = new(1.5f * breath, 0, -7);
        p[UpperArm_R] = new(1.5f * breath, 0, 7);
        p[LowerArm_L] = p[LowerArm_R] = new(-10, 0, 0);
        p[UpperLeg_L] = new(0, 0, -2);
        p[UpperLeg_R] = new(0, 0, 2);
    }

    /// <summary>Walking or running forwards (or backwards, with the phase running back): the left leg leads while sin(phase) is above 0.</summary>
    public static void Gait(FigurePose p, float phase, float amount, bool run)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        float hip = (run ? 42f : 30f) * a, knee = (run ? 85f : 50f) * a, arm = (run ? 45f : 28f) * a;
        p[UpperLeg_L] = new(-hip * s, 0, -2);
        p[UpperLeg_R] = new(hip * s, 0, 2);
        p[LowerLeg_L] = new(knee * MathF.Max(0, c) + 5 * a, 0, 0);
        p[LowerLeg_R] = new(knee * MathF.Max(0, -c) + 5 * a, 0, 0);
        // Feet stay roughly level whatever the leg does.
        p[Foot_L] = new(-0.6f * (p[UpperLeg_L].X + p[LowerLeg_L].X), 0, 0);
        p[Foot_R] = new(-0.6f * (p[UpperLeg_R].X + p[LowerLeg_R].X), 0, 0);
        p[UpperArm_L] = new(arm * s, 0, -6);
        p[UpperArm_R] = new(-arm * s, 0, 6);
        float elbow = run ? -80f * a - 10f : -22f - 12f * a;
        p[LowerArm_L] = p[LowerArm_R] = new(elbow, 0, 0);
        p[Torso] = new((run ? 12f : 3f) * a, 7f * a * s, 0);
        p[Hips] = new(0, -7f * a * s, 0);
        p[Head] = new((run ? -9f : -2f) * a, -3f * a * s, 0);
        p.RootOffset.Y = -(run ? 0.06f : 0.035f) * a * MathF.Abs(s);
    }

    /// <summary>Side steps: <paramref name="direction"/> 1 to the right, -1 to the left.</summary>
    public static void Strafe(FigurePose p, float phase, float amount, float direction)
    {
        float a = Math.Clamp(amount, 0f, 1f) * MathF.Sign(direction);
        float lead = MathF.Sin(phase), follow = MathF.Sin(phase - 1.2f);
        p[UpperLeg_R] = new(0, 0, 14f * a * lead + 2);
        p[UpperLeg_L] = new(0, 0, 14f * a * follow - 2);
        float lift = Math.Abs(a) * 30f;
        p[LowerLeg_R] = new(lift * MathF.Max(0, MathF.Cos(phase)), 0, 0);
        p[LowerLeg_L] = new(lift * MathF.Max(0, MathF.Cos(phase - 1.2f)), 0, 0);
        p[Foot_L] = new(-0.6f * p[LowerLeg_L].X, 0, 0);
        p[Foot_R] = new(-0.6f * p[LowerLeg_R].X, 0, 0);
        p[UpperArm_L] = new(0, 0, -8 - 5f * a * lead);
        p[UpperArm_R] = new(0, 0, 8 - 5f * a * lead);
        p[LowerArm_L] = p[LowerArm_R] = new(-25, 0, 0);
        p[Torso] = new(2, 0, -3f * a);
        p.RootOffset.Y = -0.03f * Math.Abs(a) * MathF.Abs(lead);
    }

    public static void Jump(FigurePose p)
    {
        p[UpperLeg_L] = new(-40, 0, -4);
        p[UpperLeg_R] = new(-22, 0, 4);
        p[LowerLeg_L] = new(60, 0, 0);
        p[LowerLeg_R] = new(45, 0, 0);
        p[Foot_L] = p[Foot_R] = new(-15, 0, 0);
        p[UpperArm_L] = new(-45, 0, -25);
        p[UpperArm_R] = new(-45, 0, 25);
        p[LowerArm_L] = p[LowerArm_R] = new(-30, 0, 0);
        p[Torso] = new(6, 0, 0);
        p[Head] = new(-6, 0, 0);
    }

    public static void Fall(FigurePose p, float time)
    {
        float flail = MathF.Sin(time * 9f);
        p[UpperArm_L] = new(-20 + 10 * flail, 0, -115 + 12 * flail);
        p[UpperArm_R] = new(-20 - 10 * flail, 0, 115 + 12 * flail);
        p[LowerArm_L] = p[LowerArm_R] = new(-25, 0, 0);
        p[UpperLeg_L] = new(-25 + 15 * flail, 0, -6);
        p[UpperLeg_R] = new(-10 - 15 * flail, 0, 6);
        p[LowerLeg_L] = p[LowerLeg_R] = new(35, 0, 0);
        p[Torso] = new(-6, 0, 0);
        p[Head] = new(-12, 0, 0);
    }

    /// <summary>The crawl while moving (lying along the surface, turned about the hips); treading water while still.</summary>
    public static void Swim(FigurePose p, float phase, bool moving, float time, float hipHeight)
    {
        if (moving)
        {
            p.RootAngles = new(78, 0, 0);
            p.RootPivot = new(0, hipHeight, 0);
            p.RootOffset = new(0, -0.08f, 0);
            // Each arm circles: reach past the head, pull under the body to the hip, recover over the back.
            float left = phase * Deg, right = left + 180f;
            p[UpperArm_L] = new(left, 0, -10);
            p[UpperArm_R] = new(right, 0, 10);
            p[LowerArm_L] = new(Recovering(left) ? -35 : -10, 0, 0);
            p[LowerArm_R] = new(Recovering(right) ? -35 : -10, 0, 0);
            float kick = MathF.Sin(phase * 3f);
            p[UpperLeg_L] = new(14 * kick, 0, -3);
            p[UpperLeg_R] = new(-14 * kick, 0, 3);
            p[LowerLeg_L] = new(12 + 10 * MathF.Max(0, kick), 0, 0);
            p[LowerLeg_R] = new(12 + 10 * MathF.Max(0, -kick), 0, 0);
            p[Foot_L] = p[Foot_R] = new(40, 0, 0);
            p[Torso] = new(0, 12 * MathF.Sin(phase), 0);
            p[Head] = new(-55, 0, 0);
            return;
        }
        float scull = MathF.Sin(time * 2.4f);
        p.RootOffset = new(0, -0.5f, 0);
        p[UpperArm_L] = new(-25, 18 * scull, -48 - 8 * scull);
        p[UpperArm_R] = new(-25, -18 * scull, 48 + 8 * scull);
        p[LowerArm_L] = p[LowerArm_R] = new(-55, 0, 0);
        float tread = MathF.Sin(time * 2.2f);
        p[UpperLeg_L] = new(-30 + 18 * tread, 0, -5);
        p[UpperLeg_R] = new(-30 - 18 * tread, 0, 5);
        p[LowerLeg_L] = new(55 - 15 * tread, 0, 0);
        p[LowerLeg_R] = new(55 + 15 * tread, 0, 0);
        p[Foot_L] = p[Foot_R] = new(30, 0, 0);
        p[Head] = new(-5, 0, 0);
    }

    static bool Recovering(float degrees)
    {
        float d = ((degrees % 360f) + 360f) % 360f;
        return d > 0f && d < 180f;
    }

    /// <summary>Hand over hand on a ladder; the left leg rises with the right arm.</summary>
    public static void Climb(FigurePose p, float phase)
    {
        float s = MathF.Sin(phase);
        p[UpperArm_L] = new(-150 + 22 * s, 0, 10);
        p[UpperArm_R] = new(-150 - 22 * s, 0, -10);
        p[LowerArm_L] = new(-30 - 20 * MathF.Max(0, s), 0, 0);
        p[LowerArm_R] = new(-30 - 20 * MathF.Max(0, -s), 0, 0);
        p[UpperLeg_L] = new(-45 - 28 * s, 0, -4);
        p[UpperLeg_R] = new(-45 + 28 * s, 0, 4);
        p[LowerLeg_L] = new(75 + 20 * s, 0, 0);
        p[LowerLeg_R] = new(75 - 20 * s, 0, 0);
        p[Foot_L] = p[Foot_R] = new(-25, 0, 0);
        p[Torso] = new(4, 0, 0);
        p[Head] = new(-12, 0, 0);
        // The body's capsule keeps it off the rungs; the figure leans in to reach them.
        p.RootOffset = new(0, 0, 0.3f);
    }

    /// <summary>Falling onto the back; <paramref name="progress"/> runs from 0 (standing) to 1 (lying).</summary>
    public static void Dead(FigurePose p, float progress)
    {
        float e = progress * progress;
        p.RootAngles = new(-90 * e, 0, 0);
        p.RootOffset = new(0, 0.11f * e, 0);
        p[UpperArm_L] = new(-10 * e, 0, -65 * e);
        p[UpperArm_R] = new(-10 * e, 0, 65 * e);
        p[LowerArm_L] = p[LowerArm_R] = new(-20 * e, 0, 0);
        p[UpperLeg_L] = new(0, 0, -7 * e);
        p[UpperLeg_R] = new(-15 * e, 0, 7 * e);
        p[LowerLeg_R] = new(25 * e, 0, 0);
        p[Head] = new(0, 20 * e, 0);
    }

    // Attacks: they take over the arms and torso and leave the legs to the gait (the kick takes the right leg).

    static readonly Vector3 GuardUpper = new(-35, 0, 10);
    static readonly Vector3 GuardLower = new(-115, 0, 0);

    /// <summary>A punch with the right hand (<paramref name="right"/>) or the left; the other hand keeps its guard.</summary>
    public static void Punch(FigurePose p, float u, bool right)
    {
        float side = right ? 1f : -1f;
        Guard(p);
        var (upper, lower, twist) = Keys(u, 0.55f, 0.75f,
            (new Vector3(-25, 0, 20 * side), new Vector3(-125, 0, 0), 10f * side),
            (new Vector3(-88, 0, 3 * side), new Vector3(-5, 0, 0), -22f * side),
            (Mirror(GuardUpper, side), GuardLower, 0f));
        p[right ? UpperArm_R : UpperArm_L] = upper;
        p[right ? LowerArm_R : LowerArm_L] = lower;
        p[Torso] = new(4, twist, 0);
        p[Head] = new(0, -twist * 0.6f, 0);
    }

    public static void Kick(FigurePose p, float u)
    {
        Guard(p);
        var (upper, lower, lean) = Keys(u, 0.5f, 0.72f,
            (new Vector3(-60, 0, 3), new Vector3(90, 0, 0), -6f),
            (new Vector3(-88, 0, 3), new Vector3(5, 0, 0), -14f),
            (new Vector3(0, 0, 2), Vector3.Zero, 0f));
        p[UpperLeg_R] = upper;
        p[LowerLeg_R] = lower;
        p[Foot_R] = new(-0.5f * lower.X, 0, 0);
        p[Torso] = new(lean, 0, 0);
    }

    /// <summary>A one-handed blade: raised over the right shoulder, cut across and down.</summary>
    public static void Sword(FigurePose p, float u)
    {
        var (upper, lower, twist) = Keys(u, 0.55f, 0.78f,
            (new Vector3(-160, 0, 25), new Vector3(-35, 0, 0), 18f),
            (new Vector3(-45, 0, -20), new Vector3(-8, 0, 0), -28f),
            (new Vector3(-30, 0, 12), new Vector3(-40, 0, 0), 0f));
        p[UpperArm_R] = upper;
        p[LowerArm_R] = lower;
        p[UpperArm_L] = new(-20, 0, -15);
        p[LowerArm_L] = new(-45, 0, 0);
        p[Torso] = new(5, twist, 0);
        p[Head] = new(0, -twist * 0.6f, 0);
    }

    /// <summary>A two-handed overhead chop, for axes, picks and hammers.</summary>
    public static void Chop(FigurePose p, float u)
    {
        var (upper, lower, lean) = Keys(u, 0.55f, 0.75f,
            (new Vector3(-170, 0, 10), new Vector3(-30, 0, 0), -10f),
            (new Vector3(-60, 0, 12), new Vector3(-10, 0, 0), 28f),
            (new Vector3(-40, 0, 12), new Vector3(-50, 0, 0), 4f));
        p[UpperArm_L] = new(upper.X, 0, upper.Z);
        p[UpperArm_R] = new(upper.X, 0, -upper.Z);
        p[LowerArm_L] = p[LowerArm_R] = lower;
        p[Torso] = new(lean, 0, 0);
        p[Head] = new(-lean * 0.5f, 0, 0);
    }

    /// <summary>Shovelling, a stroke a second for as long as the dig lasts.</summary>
    public static void Dig(FigurePose p, float time)
    {
        float k = 0.5f - 0.5f * MathF.Cos(time * 2f * MathF.PI);
        p[Torso] = new(18 + 20 * k, -10, 0);
        p[Head] = new(-10 - 10 * k, 10, 0);
        p[UpperArm_L] = new(-60 + 25 * k, 0, 8);
        p[UpperArm_R] = new(-35 + 20 * k, 0, -6);
        p[LowerArm_L] = new(-30, 0, 0);
        p[LowerArm_R] = new(-55, 0, 0);
    }

    /// <summary>The bow held out in the left hand, the string drawn to the chin by <paramref name="draw"/> (0 to 1), let go when <paramref name="released"/>.</summary>
    public static void Bow(FigurePose p, float draw, bool released)
    {
        p[UpperArm_L] = new(-88, 0, -4);
        p[LowerArm_L] = new(0, 0, 0);
        p[UpperArm_R] = new(-86, 0, 12);
        p[LowerArm_R] = new(released ? -25 : -40 - 100 * Math.Clamp(draw, 0f, 1f), 0, 0);
        p[Torso] = new(0, 8, 0);
        p[Head] = new(0, -8, 0);
    }

    public static void Fishing(FigurePose p)
    {
        p[UpperArm_R] = new(-60, 0, 5);
        p[LowerArm_R] = new(-40, 0, 0);
        p[UpperArm_L] = new(-35, 0, -5);
        p[LowerArm_L] = new(-60, 0, 0);
    }

    static void Guard(FigurePose p)
    {
        p[UpperArm_L] = Mirror(GuardUpper, -1);
        p[UpperArm_R] = GuardUpper;
        p[LowerArm_L] = p[LowerArm_R] = GuardLower;
    }

    static Vector3 Mirror(Vector3 rightSide, float side) => new(rightSide.X, rightSide.Y * side, rightSide.Z * side);

    /// <summary>
    /// Three key poses of a swing: wound up at <paramref name="windEnd"/>, struck at <paramref name="strikeEnd"/>,
    /// recovered at 1; eased between them, starting from the recovered pose.
    /// </summary>
    static (Vector3 upper, Vector3 lower, float extra) Keys(float u, float windEnd, float strikeEnd,
        (Vector3 upper, Vector3 lower, float extra) wind, (Vector3 upper, Vector3 lower, float extra) strike,
        (Vector3 upper, Vector3 lower, float extra) rest)
    {
        u = Math.Clamp(u, 0f, 1f);
        if (u < windEnd) return Blend(rest, wind, Ease(u / windEnd));
        if (u < strikeEnd) return Blend(wind, strike, Ease((u - windEnd) / (strikeEnd - windEnd)));
        return Blend(strike, rest, Ease((u - strikeEnd) / (1f - strikeEnd)));
    }

    static (Vector3, Vector3, float) Blend((Vector3 upper, Vector3 lower, float extra) a, (Vector3 upper, Vector3 lower, float extra) b, float t) =>
        (Vector3.Lerp(a.upper, b.upper, t), Vector3.Lerp(a.lower, b.lower, t), a.extra + (b.extra - a.extra) * t);

    static float Ease(float t) => t * t * (3f - 2f * t);
}
