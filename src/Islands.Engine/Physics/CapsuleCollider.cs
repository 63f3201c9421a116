using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// A capsule collider: a segment along the local axis <see cref="Direction"/> (0 x, 1 y, 2 z) around
/// <see cref="Center"/>, rounded by <see cref="Radius"/>; <see cref="Height"/> is its full length, caps included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public float Radius { get => radius; set { radius = value; Changed(); } }
    public float Height { get => height; set { height = value; Changed(); } }

    /// <summary>The axis of the capsule: 0 x, 1 y, 2 z; another value is logged and ignored.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) { Log.Warn($"{this}: capsule direction {value} is not an axis (0, 1 or 2)"); return; }
            direction = value;
            Changed();
        }
    }

    internal Vector3 Axis => direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    /// <summary>The radius and full height after the object's scale (the radius by the larger of the other two axes).</summary>
    internal (float radius, float height) ScaledSize()
    {
        var s = Transform.LossyScale;
        return direction switch
        {
            0 => (radius * MaxAbs(s.Y, s.Z), height * MathF.Abs(s.X)),
            2 => (radius * MaxAbs(s.X, s.Y), height * MathF.Abs(s.Z)),
            _ => (radius * MaxAbs(s.X, s.Z), height * MathF.Abs(s.Y)),
        };
    }

    internal override Bounds WorldBounds()
    {
        var (r, h) = ScaledSize();
        var c = Transform.TransformPoint(center);
        var half = Vector3.Transform(Axis, Transform.Rotation) * MathF.Max(0, h * 0.5f - r);
        var a = c - half;
        var b = c + half;
        var rr = new Vector3(r);
        return new Bounds(Vector3.Min(a, b) - rr, Vector3.Max(a, b) + rr);
    }
}
