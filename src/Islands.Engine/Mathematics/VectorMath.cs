using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Vector and rotation helpers over System.Numerics in the game's convention: y is up, +Z is forward and +X is
/// right. A positive yaw (about +Y) turns forward towards right, a positive pitch (about +X) tilts forward
/// downwards, a positive roll (about +Z) lifts right upwards. For quaternions, <c>a * b</c> applies b first.
/// </summary>
public static class VectorMath
{
    /// <summary>The three-dimensional <see cref="Mathf.SmoothDamp"/>: it never passes the target.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 goal = target;
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            velocity = Vector3.Zero;
        }
        return output;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta / distance * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(this Vector3 vector, float maxLength)
    {
        float squared = vector.LengthSquared();
        if (squared <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(squared));
    }

    public static Vector2 ClampMagnitude(this Vector2 vector, float maxLength)
    {
        float squared = vector.LengthSquared();
        if (squared <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(squared));
    }

    /// <summary>The unsigned angle between two directions in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        double denominator = Math.Sqrt((double)from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15) return 0f;
        double cos = Math.Clamp(Vector3.Dot(from, to) / denominator, -1.0, 1.0);
        return (float)(Math.Acos(cos) * (180.0 / Math.PI));
    }

    /// <summary>The angle from one direction to another, positive when it turns the same way as a positive rotation about axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 ProjectOnPlane(this Vector3 vector, Vector3 planeNormal)
    {
        float squared = planeNormal.LengthSquared();
        if (squared < 1e-12f) return vector;
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / squared);
    }

    /// <summary>Spherical interpolation the short way round, with t clamped to [0, 1].</summary>
    /// <summary>How far <paramref name="p"/> lies from the nearest point of the segment a-b.</summary>
    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    /// <summary>The angle in degrees of the rotation that takes a to b.</summary>
    public static float QuaternionAngle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta, stopping at to.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = QuaternionAngle(from, to);
        if (angle == 0f) return to;
        return Slerp(from, to, maxDegreesDelta / angle);
    }

    /// <summary>
    /// The rotation that turns +Z onto forward with +Y as close to up as it can get. A zero forward gives the
    /// identity; a forward along up gives the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 f = Vector3.Normalize(forward);
        Vector3 right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-12f) return ShortestTurnFromForward(f);
        right = Vector3.Normalize(right);
        Vector3 u = Vector3.Cross(f, right);
        // System.Numerics matrices take row vectors, so each row is where a basis axis ends up.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    static Quaternion ShortestTurnFromForward(Vector3 f)
    {
        if (f.Z < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Vector3 axis = Vector3.Cross(Vector3.UnitZ, f);
        return Quaternion.Normalize(new Quaternion(axis, 1f + f.Z));
    }

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll), applied roll first, then pitch, then yaw.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        Quaternion yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        Quaternion pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        Quaternion roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        return yaw * pitch * roll;
    }

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>
    /// The inverse of <see cref="FromEuler(Vector3)"/>, each angle in [0, 360). At straight up or down the roll
    /// cannot be told from the yaw; it is then reported as 0.
    /// </summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Quaternion q = Quaternion.Normalize(rotation);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Entries of the rotation matrix that maps column vectors: for yaw * pitch * roll, m12 = -sin(pitch).
        double m12 = 2 * (y * z - w * x);
        double pitch, yaw, roll;
        if (Math.Abs(m12) < 0.999999)
        {
            pitch = Math.Asin(-m12);
            yaw = Math.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y));
            roll = Math.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }
        else
        {
            pitch = m12 < 0 ? Math.PI / 2 : -Math.PI / 2;
            yaw = Math.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            roll = 0;
        }
        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    static float WrapDegrees(double radians)
    {
        double degrees = radians * (180.0 / Math.PI);
        degrees -= Math.Floor(degrees / 360.0) * 360.0;
        float wrapped = (float)degrees;
        return wrapped >= 360f ? 0f : wrapped;
    }
}
