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
        var triangle = new JTriangle(v[t.IndexA], v[t.IndexB], v[t.IndexC]);
        if (!triangle.RayIntersect(origin, direction, JTriangle.CullMode.None, out normal, out lambda)) return false;
        if (JVector.Dot(normal, direction) > 0) normal = -normal;
        return true;
    }
}
