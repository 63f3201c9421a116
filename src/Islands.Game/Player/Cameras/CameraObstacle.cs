using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// Something the orbit camera keeps out of although nothing collides with it, such as a tree's crown: an upright
/// capsule in its object's space, from <see cref="Bottom"/> to <see cref="Top"/> on the axis through
/// <see cref="Axis"/>, scaled with the object. The camera finds it beside a collider on the same object.
/// </summary>
public sealed class CameraObstacle : Component
{
    /// <summary>Where the upright axis passes, across the object's ground plane (x and z).</summary>
    public Vector2 Axis;
    public float Bottom;
    public float Top;
    public float Radius;

    (Vector3 low, Vector3 high, float radius) World()
    {
        var t = Transform;
        float scale = t.LossyScale.Y;
        float r = Radius * scale;
        // The rounded ends lie inside the span, so the capsule reaches exactly from Bottom to Top.
        float low = Bottom + Radius, high = MathF.Max(low, Top - Radius);
        return (t.TransformPoint(new Vector3(Axis.X, low, Axis.Y)), t.TransformPoint(new Vector3(Axis.X, high, Axis.Y)), r);
    }

    public bool Contains(Vector3 point)
    {
        var (a, b, r) = World();
        return VectorMath.DistanceToSegment(point, a, b) <= r;
    }

    /// <summary>How far along the line from <paramref name="from"/> it first enters the capsule, or none when it stays outside up to <paramref name="length"/>.</summary>
    public float? Entry(Vector3 from, Vector3 direction, float length)
    {
        var (a, b, r) = World();
        float? t = RayCapsule(from, direction, a, b, r);
        return t is >= 0f && t <= length ? t : null;
    }

    /// <summary>The nearest distance along a ray of unit direction at which it meets the capsule a-b of radius r, or none.</summary>
    static float? RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float r)
    {
        var ba = b - a;
        var oa = origin - a;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, direction), baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(direction, oa), oaoa = Vector3.Dot(oa, oa);
        float qa = baba - bard * bard;
        if (qa > 1e-6f)
        {
            float qb = baba * rdoa - baoa * bard;
            float qc = baba * oaoa - baoa * baoa - r * r * baba;
            float h = qb * qb - qa * qc;
            if (h < 0f) return null;
            float t = (-qb - MathF.Sqrt(h)) / qa;
            float y = baoa + t * bard;
            if (y > 0f && y < baba) return t;
            return RaySphere(origin, direction, y <= 0f ? a : b, r);
        }
        // Along the axis only the rounded ends can be met first.
        float? ta = RaySphere(origin, direction, a, r), tb = RaySphere(origin, direction, b, r);
        return ta == null ? tb : tb == null ? ta : MathF.Min(ta.Value, tb.Value);
    }

    static float? RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float r)
    {
        var oc = origin - centre;
        float b = Vector3.Dot(direction, oc);
        float h = b * b - (Vector3.Dot(oc, oc) - r * r);
        return h < 0f ? null : -b - MathF.Sqrt(h);
    }
}
