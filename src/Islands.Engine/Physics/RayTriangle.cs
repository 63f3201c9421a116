using System.Numerics;

namespace Islands.Engine;

/// <summary>Ray against one triangle (Möller–Trumbore), both faces.</summary>
internal static class RayTriangle
{
    /// <summary>Where the ray meets the triangle, at or beyond its origin; the normal follows the winding (a, b, c).</summary>
    public static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance, out Vector3 normal)
    {
        distance = 0;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < -1e-6f || u > 1 + 1e-6f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < -1e-6f || u + v > 1 + 1e-6f) return false;
        distance = Vector3.Dot(e2, q) * inv;
        return distance >= 0;
    }
}
