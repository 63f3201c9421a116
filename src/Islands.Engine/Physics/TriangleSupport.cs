using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>A triangle in world space as a support-mapped shape, for queries against height-field cells.</summary>
internal readonly struct TriangleSupport : ISupportMappable
{
    public readonly JVector A, B, C;

    public TriangleSupport(in JVector a, in JVector b, in JVector c)
    {
        A = a;
        B = b;
        C = c;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
        result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
    }

    public void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
}
