using System.Numerics;

namespace Islands.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/> (local); the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public float Radius { get => radius; set { radius = value; Changed(); } }

    internal float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MaxAbs(s.Y, s.Z));
        }
    }

    internal override Bounds WorldBounds()
    {
        var c = Transform.TransformPoint(center);
        var r = new Vector3(WorldRadius);
        return new Bounds(c - r, c + r);
    }
}
