namespace Islands.Engine;

/// <summary>
/// A triangle-mesh collider for static scenery: the mesh's triangles (both faces) in the object's local space.
/// It does not move with a rigid body; under one it stays a static collider of its own object.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? sharedMesh;

    public Mesh? SharedMesh { get => sharedMesh; set { sharedMesh = value; Changed(); } }

    internal override Bounds WorldBounds()
    {
        var p = Transform.Position;
        if (sharedMesh == null || sharedMesh.Vertices.Length == 0) return new Bounds(p, p);
        return Bounds.FromPoints(sharedMesh.Vertices).Transformed(Transform.LocalToWorld);
    }
}
