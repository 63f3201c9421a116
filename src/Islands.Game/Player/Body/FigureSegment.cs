using System.Numerics;

namespace Islands.Game.Player;

/// <summary>
/// One posable part of the figure: its joint, the joint it hangs from (itself for the hips, which hang from the
/// figure's root), where its pivot sits in the parent's space, and the box it fills in its own space (the shape
/// garments are cut around).
/// </summary>
public readonly record struct FigureSegment(FigureJoint Joint, FigureJoint Parent, Vector3 Pivot, Vector3 Center, Vector3 Size)
{
    /// <summary>The hips are the top of the joint tree.</summary>
    public bool IsRoot => Joint == Parent;
}
