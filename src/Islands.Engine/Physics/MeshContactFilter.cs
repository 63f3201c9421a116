using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>
/// Mesh contacts from either face. Jitter2's edge filter smooths contacts over a mesh's inner edges but drops those
/// on a triangle's back face; meshes come with whichever winding their maker used, so a body behind a triangle
/// keeps its contacts as found, and only one in front of it is smoothed.
/// </summary>
internal sealed class MeshContactFilter : INarrowPhaseFilter
{
    readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var triangle = shapeA as TriangleShape ?? shapeB as TriangleShape;
        if (triangle == null) return true;
        var other = triangle == shapeA ? shapeB : shapeA;
        triangle.GetWorldVertices(out var a, out var b, out var c);
        var facing = JVector.Cross(b - a, c - a);
        if (JVector.Dot(other.RigidBody.Position - a, facing) < 0) return true;
        return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
