using System.Numerics;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Player;

/// <summary>
/// The open sea's edge: a square of <see cref="IslandShapes.SeaReach"/> about the middle that no swimmer, rider or
/// boat goes past, far inside the water's own edge, so that nobody comes to where the sea ends.
/// </summary>
public static class SeaBounds
{
    /// <summary>Brings <paramref name="position"/> back inside along the axes it is out on; true when it was out.</summary>
    public static bool Keep(ref Vector3 position)
    {
        if (!IsOutside(position)) return false;
        position.X = Math.Clamp(position.X, -IslandShapes.SeaReach, IslandShapes.SeaReach);
        position.Z = Math.Clamp(position.Z, -IslandShapes.SeaReach, IslandShapes.SeaReach);
        return true;
    }

    /// <summary>Whether a place lies outside the sea's edge.</summary>
    public static bool IsOutside(Vector3 position) => MathF.Abs(position.X) > IslandShapes.SeaReach || MathF.Abs(position.Z) > IslandShapes.SeaReach;
}
