using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// Where a creature may strike from: a strike the player cannot see reads as a death with no cause. It needs a
/// clear line from the creature to its target (no bite through rock, a wall or the ground) and the creature
/// inside the main camera's view, above the hot bar and not behind the player's body; one out of view runs round
/// to the side of the target that the camera looks at.
/// </summary>
public static class StrikeSight
{
    /// <summary>The part of the view a striker must stand in, as viewport fractions: clear of the edges and the hot bar.</summary>
    public const float SideMargin = 0.05f, BottomMargin = 0.12f, TopMargin = 0.95f;
    /// <summary>How far round the target, as a share of the strike range, a creature out of view heads.</summary>
    const float FlankReach = 0.8f;

    /// <summary>
    /// Whether a creature with its feet at <paramref name="creature"/> may strike <paramref name="target"/> now;
    /// <paramref name="inView"/> tells whether the camera sees it, whatever the line to the target.
    /// </summary>
    public static bool CanStrike(Transform creature, Transform target, out bool inView)
    {
        var mover = creature.GameObject.GetComponent<CharacterController>();
        float height = mover?.Height ?? 1f;
        var middle = creature.Position + Vector3.UnitY * (mover?.Center.Y ?? height / 2f);
        inView = InView(middle, target);
        return inView && ClearLine(creature, middle + Vector3.UnitY * (height / 4f), target);
    }

    /// <summary>
    /// Inside the main camera's view, above the hot bar, and not hidden behind the target's own body (a creature
    /// right in front of the player stands behind the player as the camera looks); with no camera there is no
    /// view to keep to.
    /// </summary>
    public static bool InView(Vector3 point, Transform target)
    {
        var camera = Camera.Main;
        if (camera == null) return true;
        var v = camera.WorldToViewportPoint(point);
        if (v.Z <= camera.NearClipPlane || v.X < SideMargin || v.X > 1f - SideMargin || v.Y < BottomMargin || v.Y > TopMargin) return false;
        return !Physics.Linecast(camera.Transform.Position, point, out var hit) || hit.Transform.Root != target.Root;
    }

    /// <summary>Nothing solid but bodies (the target's, another creature's) lies between the creature's eye and the target.</summary>
    static bool ClearLine(Transform creature, Vector3 eye, Transform target)
    {
        if (!Physics.Linecast(eye, target.Position, out var hit, ignore: creature.GameObject)) return true;
        return hit.Collider is CharacterController || hit.Transform.Root == target.Root;
    }

    /// <summary>
    /// The point, from <paramref name="target"/>, in front of it as the camera looks and on the creature's side,
    /// within <paramref name="range"/>: running there brings a creature behind the player into view.
    /// </summary>
    public static Vector3 FlankOffset(Vector3 creature, Transform target, float range)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var forward = Flat(camera.Transform.Forward);
        var right = Flat(camera.Transform.Right);
        if (forward == Vector3.Zero) return Vector3.Zero;
        float side = Vector3.Dot(creature - target.Position, right) < 0f ? -1f : 1f;
        return Vector3.Normalize(forward + right * side) * (range * FlankReach);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
