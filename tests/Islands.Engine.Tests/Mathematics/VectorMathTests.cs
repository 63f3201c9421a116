/*
 * Checks the vector and quaternion helpers by turning known axes and seeing where they land, with
 * +Z forward, +X right and +Y up. The table of Euler cases fixes the order as roll, then pitch,
 * then yaw; the round trips and the gimbal lock test build on that order. Rotations are compared
 * by the angle between them, because a quaternion and its negation are the same turn. The
 * remaining tests cover looking along a direction, limits, projection and damping.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Engine.Tests.Mathematics;

public class VectorMathTests
{
    static readonly Vector3 Forward = Vector3.UnitZ, Right = Vector3.UnitX, Up = Vector3.UnitY;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance is in degrees, as QuaternionAngle returns them.
    /// </summary>
    static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(VectorMath.QuaternionAngle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A positive yaw turns forward towards right, and a positive pitch turns forward down.
    /// </summary>
    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Up, degrees * Mathf.Deg2Rad);
    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Right, degrees * Mathf.Deg2Rad);

    [Fact]
    public void Quaternion_product_applies_the_right_hand_factor_first()
    {
        // Pitching forward down gives -Y, which a yaw leaves alone; yawing first gives +X, which a pitch leaves alone.
        Near(-Up, Vector3.Transform(Forward, Yaw(90) * Pitch(90)));
        Near(Right, Vector3.Transform(Forward, Pitch(90) * Yaw(90)));
        // Concatenate takes its rotations in the order they are applied, the reverse of the
        // product: this equals Yaw(90) * Pitch(90).
        Near(-Up, Vector3.Transform(Forward, Quaternion.Concatenate(Pitch(90), Yaw(90))));
    }

    /// <summary>
    /// The rows with two angles tell the orders apart. For (90, 0, 90), roll takes right to up and
    /// pitch then takes up to forward; with pitch first, right would stay put and the roll would
    /// end at up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // degrees (x pitch, y yaw, z roll), vector, where it ends up
        { new(0, 90, 0), Forward, Right },
        { new(0, -90, 0), Forward, -Right },
        { new(90, 0, 0), Forward, -Up },
        { new(-90, 0, 0), Forward, Up },
        { new(0, 0, 90), Right, Up },
        { new(90, 90, 0), Forward, -Up },     // pitch before yaw
        { new(0, 90, 90), Right, Up },        // roll before yaw
        { new(90, 0, 90), Right, Forward },   // roll before pitch
        { new(45, 90, 0), Forward, Vector3.Normalize(new Vector3(1, -1, 0)) },
        { new(0, 180, 0), Right, -Right },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void FromEuler_follows_the_game_convention(Vector3 degrees, Vector3 vector, Vector3 expected)
        => Near(expected, Vector3.Transform(vector, VectorMath.FromEuler(degrees)));

    [Fact]
    public void ToEuler_round_trips_away_from_gimbal_lock_and_wraps_into_0_360()
    {
        // Pitch stops at 85 degrees either way, short of the lock at 90, so that each rotation has
        // one set of angles to come back to.
        for (float x = -85f; x <= 85f; x += 17f)
        for (float y = -350f; y <= 350f; y += 41f)
        for (float z = -170f; z <= 180f; z += 37f)
        {
            Quaternion q = VectorMath.FromEuler(x, y, z);
            Vector3 e = q.ToEuler();
            // In floats a tiny negative angle plus 360 rounds to 360 itself, which the upper bound
            // rejects.
            foreach (float angle in new[] { e.X, e.Y, e.Z }) Assert.InRange(angle, 0f, 359.9999f);
            // The angles come back wrapped, so -85 reads as 275; DeltaAngle treats the two as
            // equal.
            Assert.Equal(0f, Mathf.DeltaAngle(e.X, x), 2);
            Assert.Equal(0f, Mathf.DeltaAngle(e.Y, y), 2);
            Assert.Equal(0f, Mathf.DeltaAngle(e.Z, z), 2);
        }
        Near(new Vector3(330, 10, 350), VectorMath.FromEuler(-30, 370, -10).ToEuler(), 1e-2f);
        Near(Vector3.Zero, Quaternion.Identity.ToEuler());
    }

    [Fact]
    public void ToEuler_at_gimbal_lock_gives_the_same_rotation_with_zero_roll()
    {
        // At these pitches yaw and roll turn about the same vertical axis, so only their
        // combination is fixed. (90, 30, 20) is the same rotation as (90, 10, 0), and (-90, 30,
        // 20) the same as (-90, 50, 0), so the rotations are compared and not the angles.
        foreach (float pitch in new[] { 90f, -90f })
        {
            Quaternion q = VectorMath.FromEuler(pitch, 30f, 20f);
            Vector3 e = q.ToEuler();
            Assert.Equal(0f, e.Z);
            SameRotation(q, VectorMath.FromEuler(e));
        }
    }

    [Fact]
    public void LookRotation_turns_forward_onto_the_direction_with_up_kept_up()
    {
        SameRotation(Quaternion.Identity, VectorMath.LookRotation(Forward, Up));
        SameRotation(VectorMath.FromEuler(0, 90, 0), VectorMath.LookRotation(Right, Up));
        SameRotation(VectorMath.FromEuler(45, 0, 0), VectorMath.LookRotation(new Vector3(0, -1, 1), Up));
        // A roll of +90 degrees carries up onto -X, so asking for that up must give this roll.
        SameRotation(VectorMath.FromEuler(0, 0, 90), VectorMath.LookRotation(Forward, -Right));

        var direction = Vector3.Normalize(new Vector3(-2, 1, -3));
        // The direction is five units long, to show that its length does not matter.
        Quaternion look = VectorMath.LookRotation(direction * 5f, Up);
        Near(direction, Vector3.Transform(Forward, look));
        Assert.Equal(0f, Vector3.Transform(Right, look).Y, 4);   // no roll: right stays level
        // Right would also be level in an upside-down view; this rules that out.
        Assert.True(Vector3.Transform(Up, look).Y > 0f);
    }

    [Fact]
    public void LookRotation_along_up_or_zero_still_gives_a_rotation()
    {
        // With the direction along up, their cross product is zero and gives no right axis. Roll
        // is then free, so only the forward axis is checked. The third case does the same with an
        // up other than +Y.
        Near(-Up, Vector3.Transform(Forward, VectorMath.LookRotation(-Up, Up)));
        Near(Up, Vector3.Transform(Forward, VectorMath.LookRotation(Up, Up)));
        Near(-Forward, Vector3.Transform(Forward, VectorMath.LookRotation(-Forward, Forward)));
        Assert.Equal(Quaternion.Identity, VectorMath.LookRotation(Vector3.Zero, Up));
    }

    [Fact]
    public void Angles_between_directions()
    {
        Assert.Equal(90f, VectorMath.Angle(Forward, Right), 3);
        Assert.Equal(180f, VectorMath.Angle(Forward, -Forward * 3f), 3);
        // A zero vector has no direction, so the answer is set at 0 and must not be NaN.
        Assert.Equal(0f, VectorMath.Angle(Vector3.Zero, Right));
        // The signed angle has the sign of the yaw that does the same turn.
        Assert.Equal(90f, VectorMath.SignedAngle(Forward, Right, Up), 3);
        Assert.Equal(-90f, VectorMath.SignedAngle(Forward, -Right, Up), 3);
        Assert.Equal(60f, VectorMath.QuaternionAngle(Quaternion.Identity, Yaw(60)), 2);
        // The negated identity is still no turn. Without allowing for the sign, the angle would
        // come out as 300 degrees instead of 60.
        Assert.Equal(60f, VectorMath.QuaternionAngle(Yaw(60), Quaternion.Negate(Quaternion.Identity)), 2);
    }

    [Fact]
    public void RotateTowards_and_Slerp_stop_at_the_target()
    {
        Quaternion target = Yaw(90);
        SameRotation(Yaw(30), VectorMath.RotateTowards(Quaternion.Identity, target, 30f));
        SameRotation(target, VectorMath.RotateTowards(Quaternion.Identity, target, 500f));
        // The fraction is clamped to 1; otherwise 1.7 would carry the turn on to 153 degrees.
        SameRotation(target, VectorMath.Slerp(Quaternion.Identity, target, 1.7f));
        SameRotation(Yaw(45), VectorMath.Slerp(Quaternion.Identity, target, 0.5f));
    }

    [Fact]
    public void Vector_helpers_limit_and_project()
    {
        // The vector is 5 long, so a limit of 1 scales it by 0.2; the next one is 0.5 long and
        // stays as it is.
        Near(new Vector3(0, 3, 4) * 0.2f, new Vector3(0, 3, 4).ClampMagnitude(1f));
        Near(new Vector3(0, 0.3f, 0.4f), new Vector3(0, 0.3f, 0.4f).ClampMagnitude(1f));
        // The normal is 3 long, so the projection must divide by its squared length: 15 / 9 * 3
        // takes away exactly the 5 in y.
        Near(new Vector3(1, 0, 2), new Vector3(1, 5, 2).ProjectOnPlane(Up * 3f));
        Near(new Vector3(0, 0, 1), VectorMath.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 1f));
        // Only 0.5 is left to go, so a step of 1 ends on the target and not past it.
        Near(new Vector3(0, 0, 10), VectorMath.MoveTowards(new Vector3(0, 0, 9.5f), new Vector3(0, 0, 10), 1f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2000f)]   // already rushing towards the target
    public void SmoothDamp_of_vectors_arrives_without_passing_the_target(float startSpeed)
    {
        var target = new Vector3(3, -2, 8);
        // The velocity points straight at the target, about 8.8 units away. At 2000 units a second
        // the first frame alone would cover 33 if nothing held it back.
        Vector3 position = Vector3.Zero, velocity = Vector3.Normalize(target) * startSpeed;
        float previousDistance = float.MaxValue;
        for (int i = 0; i < 1000; i++)
        {
            position = VectorMath.SmoothDamp(position, target, ref velocity, 0.25f, 1f / 60f);
            float distance = Vector3.Distance(position, target);
            Assert.True(distance <= previousDistance + 1e-5f, $"step {i} moved away");
            // The path starts at the origin, so the target is also the direction of travel, and
            // this product turns negative once the target is passed.
            Assert.True(Vector3.Dot(target - position, target) >= -1e-4f, $"step {i} passed the target");
            previousDistance = distance;
        }
        Near(target, position, 1e-3f);
    }
}
