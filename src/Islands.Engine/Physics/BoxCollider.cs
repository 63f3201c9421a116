using System.Numerics;

namespace Islands.Engine;

/// <summary>A box collider: <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public Vector3 Size { get => size; set { size = value; Changed(); } }

    internal override Bounds WorldBounds() =>
        Bounds.FromCenterSize(center, size).Transformed(Transform.LocalToWorld);
}
