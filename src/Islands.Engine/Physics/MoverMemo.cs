using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Islands.Engine;

/// <summary>One solid thing a mover's move could meet, as it stood: a shape's pose and box, or a terrain's data version.</summary>
internal readonly record struct SolidPose(IDynamicTreeProxy Proxy, Vector3 Position, Quaternion Orientation, Vector3 BoxMin, Vector3 BoxMax, int Version);

/// <summary>
/// The last move of a mover that went nowhere (a creature standing still, pressed to the ground by gravity). Asked
/// the same move from the same place again, the solver gives the same answer without sweeping, as long as every
/// solid thing within the move's reach stands as it stood: the sweeps would find exactly what they found then.
/// </summary>
internal sealed class MoverMemo
{
    public Vector3 Start, Motion;
    public float Radius, Half, CosLimit, Step;
    public CollisionFlags Flags;
    public JBoundingBox Reach;
    /// <summary>The physics world's solid epoch and terrain stamp when the solids were last seen to hold.</summary>
    public int Epoch;
    public long TerrainStamp;
    public readonly List<(ColliderBinding collider, Vector3 point, Vector3 normal, Vector3 direction, float length)> Touches = new();
    public readonly List<SolidPose> Solids = new();

    public bool Matches(Vector3 start, Vector3 motion, float radius, float half, float cosLimit, float step) =>
        start == Start && motion == Motion && radius == Radius && half == Half && cosLimit == CosLimit && step == Step;

    public void Keep(Vector3 start, Vector3 motion, float radius, float half, float cosLimit, float step)
    {
        Start = start;
        Motion = motion;
        Radius = radius;
        Half = half;
        CosLimit = cosLimit;
        Step = step;
        // Every sweep of the move stays within its length and the step's rise and fall of the start.
        float reach = motion.Length() + 3 * step + 0.01f;
        var extent = new Vector3(radius + reach, half + radius + reach, radius + reach);
        Reach = new JBoundingBox((start - extent).ToJ(), (start + extent).ToJ());
    }

    /// <summary>Whether the solids now within reach are the ones kept, in the same order and pose.</summary>
    public bool SolidsHold(List<SolidPose> now)
    {
        if (now.Count != Solids.Count) return false;
        for (int i = 0; i < now.Count; i++)
            if (now[i] != Solids[i]) return false;
        return true;
    }
}
