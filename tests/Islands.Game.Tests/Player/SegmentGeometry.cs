using System.Numerics;

namespace Islands.Game.Tests.Player;

/// <summary>Geometry the camera tests check drawn meshes with.</summary>
public static class SegmentGeometry
{
    /// <summary>Whether the segment p0-p1 passes through the triangle a-b-c.</summary>
    public static bool Crosses(Vector3 p0, Vector3 p1, Vector3 a, Vector3 b, Vector3 c)
    {
        var d = p1 - p0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = p0 - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * inv;
        return t >= 0f && t <= 1f;
    }
}
