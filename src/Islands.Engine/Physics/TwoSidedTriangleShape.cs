using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>A mesh triangle that rays hit from either face: meshes come with whichever winding their maker used.</summary>
internal sealed class TwoSidedTriangleShape : TriangleShape
{
    public TwoSidedTriangleShape(TriangleMesh mesh, int index) : base(mesh, index) { }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var t = Mesh.Indices[Index];
        var v = Mesh.Vertices;
        normal = JVector.Zero;
        if (!RayTriangle.Intersect(origin.ToV(), direction.ToV(), v[t.IndexA].ToV(), v[t.IndexB].ToV(), v[t.IndexC].ToV(), out lambda, out var n))
            return false;
        normal = (JVector.Dot(n.ToJ(), direction) > 0 ? -n : n).ToJ();
        return true;
    }
}
