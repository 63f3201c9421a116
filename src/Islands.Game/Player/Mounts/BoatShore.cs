using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Player;

/// <summary>
/// Where a lost boat comes back to: one saved below the world's floor or past the open sea's edge (rowed off the
/// sea before it had an edge) floats again off the island's shore, on the line from the island's middle out
/// through where it was, in water deep enough for its hull.
/// </summary>
public static class BoatShore
{
    /// <summary>Ground this far under the surface is shallow enough to count as the shore.</summary>
    const float ShoreDepth = 2.2f;
    /// <summary>How far out from the shore the hull's middle floats, so that the whole hull lies in deep water.</summary>
    const float OffShore = 8f;
    const float Step = 2f;

    /// <summary>Where a placed hull floats: its root at the water seat, the hull above it.</summary>
    public static float FloatHeight => DeployableObject_Object.WaterSeat + BoatTemplates.HullOffset.Y;

    public static bool IsLost(Vector3 hull) => hull.Y < IslandShapes.Floor || SeaBounds.IsOutside(hull);

    /// <summary>
    /// Brings a lost hull ("Boatx") back off the shore, level, and writes its record; a scene without a sea leaves
    /// it be, since every boat is made in every scene and the next scene with a sea brings it back.
    /// </summary>
    public static void ReturnIfLost(Transform hull)
    {
        if (!IsLost(hull.Position) || GameObject.Find(BoatTemplates.FoamName) == null) return;
        var lost = hull.Position;
        hull.Position = Place(lost, Terrain.ActiveTerrain);
        var forward = hull.Forward with { Y = 0f };
        hull.Rotation = forward.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        Log.Warn($"The boat saved at {lost} was lost off the sea; it floats again by the shore at {hull.Position}");
        hull.GameObject.GetComponent<DeploySaving>()?.ResaveDeploy("");
    }

    /// <summary>The floating place off the shore for a hull lost at <paramref name="lost"/>: at the sea's edge when no shore lies on the way in.</summary>
    public static Vector3 Place(Vector3 lost, Terrain? ground)
    {
        var flat = new Vector2(lost.X, lost.Z);
        var outward = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitX;
        // From the sea's edge on that line inward: the first shallow ground is the shore.
        float edge = IslandShapes.SeaReach / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y));
        var at = outward * edge;
        for (float d = edge; ground != null && d > 0f; d -= Step)
        {
            var p = outward * d;
            var world = new Vector3(p.X, 0f, p.Y);
            if (!ground.Covers(world) || ground.SampleHeight(world) < IslandShapes.WaterLevel - ShoreDepth) continue;
            at = outward * MathF.Min(d + OffShore, edge);
            break;
        }
        return new Vector3(at.X, FloatHeight, at.Y);
    }
}
