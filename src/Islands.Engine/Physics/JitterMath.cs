/*
 * Copies components one for one in both directions, with no change of axes, sign or scale.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>Conversions between the engine's System.Numerics types and Jitter2's.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this in JVector v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// W is passed last, and the quaternion is not normalized here.
    /// </summary>
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
