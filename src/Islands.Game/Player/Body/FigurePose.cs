using System.Numerics;

namespace Islands.Game.Player;

/// <summary>
/// A whole pose of the figure: each joint's turn from its rest (Euler degrees: x bends forward-down, y turns
/// right, z tips towards +x), and the figure's own turn about a pivot and shift, in the figure's space.
/// </summary>
public sealed class FigurePose
{
    public static readonly int JointCount = Enum.GetValues<FigureJoint>().Length;

    public readonly Vector3[] Angles = new Vector3[JointCount];
    public Vector3 RootAngles;
    /// <summary>The point, in the figure's space, that <see cref="RootAngles"/> turns about.</summary>
    public Vector3 RootPivot;
    public Vector3 RootOffset;

    public ref Vector3 this[FigureJoint joint] => ref Angles[(int)joint];

    public void Clear()
    {
        Array.Clear(Angles);
        RootAngles = RootPivot = RootOffset = Vector3.Zero;
    }
}
