/*
 * Turns a collider into Jitter2 shapes and appends them to the caller's list. Build chooses by
 * collider type: boxes, spheres and capsules pass through Place, which moves and turns them into
 * the body's frame, while character controllers and meshes are added without offset or rotation. A
 * type without a case, or a mesh collider with no mesh, adds nothing, so the list may stay as it
 * was.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>
/// Builds the Jitter2 shapes of a collider, with the object's scale baked in, placed in a body's frame by the
/// pose of the collider's object in that frame (unscaled).
/// </summary>
internal static class ShapeFactory
{
    /// <summary>Jitter2 rejects empty shapes; a degenerate size becomes this.</summary>
    const float MinSize = 1e-4f;

    public static void Build(Collider collider, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into)
    {
        var scale = collider.Transform.LossyScale;
        switch (collider)
        {
            case BoxCollider box:
            {
                // Abs undoes mirroring by a negative scale: size (2, 0, 1) at scale (-1, 1, 1)
                // gives (2, 0.0001, 1).
                var size = Vector3.Max(Vector3.Abs(box.Size * scale), new Vector3(MinSize));
                into.Add(Place(new BoxShape(size.ToJ()), offset + Vector3.Transform(box.Center * scale, rotation), rotation));
                break;
            }
            case SphereCollider sphere:
                into.Add(Place(new SphereShape(MathF.Max(MinSize, sphere.WorldRadius)),
                    offset + Vector3.Transform(sphere.Center * scale, rotation), rotation));
                break;
            case CapsuleCollider capsule:
            {
                var (r, h) = capsule.ScaledSize();
                // Jitter2's capsule stands along Y, so direction 0 tips it onto X and 2 onto Z. In
                // rotation * axis below, this turn is applied first.
                var axis = capsule.Direction switch
                {
                    0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
                    2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                    _ => Quaternion.Identity,
                };
                into.Add(Place(Capsule(r, h), offset + Vector3.Transform(capsule.Center * scale, rotation), rotation * axis));
                break;
            }
            case CharacterController mover:
            {
                // The capsule's centre is dropped: the shape sits upright at its body's origin.
                var (_, r, h) = mover.WorldCapsule();
                into.Add(Capsule(r, h));
                break;
            }
            case MeshCollider mesh when mesh.SharedMesh != null:
                AddMesh(mesh.SharedMesh, scale, into);
                break;
        }
    }

    /// <summary>
    /// The height includes both caps, but CapsuleShape wants the straight part: radius 0.5 and
    /// height 2 give 1, and height 0.8 gives 0, a ball.
    /// </summary>
    static RigidBodyShape Capsule(float radius, float height)
    {
        radius = MathF.Max(MinSize, radius);
        return new CapsuleShape(radius, MathF.Max(0, height - 2 * radius));
    }

    static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool moved = offset.LengthSquared() > 1e-12f;
        // W and -W describe the same turn, hence Abs. Turns below about 0.16 degrees count as
        // none, which saves the wrapper.
        bool turned = MathF.Abs(rotation.W) < 1 - 1e-6f;
        if (!moved && !turned) return shape;
        return turned
            ? new TransformedShape(shape, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()))
            : new TransformedShape(shape, offset.ToJ());
    }

    static void AddMesh(Mesh mesh, Vector3 scale, List<RigidBodyShape> into)
    {
        var vertices = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = (mesh.Vertices[i] * scale).ToJ();
        var triangles = mesh.Triangles;
        // Leftover indices that make no full triangle are cut off: 8 become 6.
        int count = triangles.Length - triangles.Length % 3;
        foreach (var index in triangles.AsSpan(0, count))
        {
            // The unsigned comparison catches negative indices too. One bad index rejects the
            // whole mesh before any shape is added.
            if ((uint)index >= (uint)vertices.Length)
            {
                Log.Warn($"Mesh collider: mesh {mesh.Name} has a triangle index {index} outside its {vertices.Length} vertices; no collider built");
                return;
            }
        }
        if (count == 0) return;
        var triangleMesh = new TriangleMesh(vertices, triangles.AsSpan(0, count), true);
        // Each triangle becomes a shape of its own, counted from the built mesh.
        for (int i = 0; i < triangleMesh.Indices.Length; i++) into.Add(new TwoSidedTriangleShape(triangleMesh, i));
    }
}
