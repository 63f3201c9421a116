using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Worlds;

/// <summary>What a teleporter looks like: a glowing gateway on a shore, a dark cave mouth, or the lit way out of the cave.</summary>
public enum TeleporterKind { Gateway, CaveMouth, CaveExit }

/// <summary>
/// Where the teleporters stand, one row a teleporter: the scene, the scene it leads to, the compass heading from
/// the terrain's middle (0 is +z, 90 is +x) and the cave number. Each arrives a few steps in front of the
/// teleporter that leads back, so that a trip there and back ends where it began.
/// </summary>
public static class TravelRoutes
{
    public sealed record Route(string From, string To, float Heading, TeleporterKind Kind, int CaveNumber = 0);

    /// <summary>A teleporter's place: the ground under its middle and the way it faces (inland, towards the approach).</summary>
    public readonly record struct Spot(Vector3 Ground, Vector3 Inland)
    {
        public float Yaw => MathF.Atan2(Inland.X, Inland.Z) * Mathf.Rad2Deg;
    }

    public static readonly Route[] Routes =
    {
        new(BuildList.MainWorld, BuildList.Desert, 90f, TeleporterKind.Gateway),
        new(BuildList.MainWorld, BuildList.Volcanic, 270f, TeleporterKind.Gateway),
        new(BuildList.MainWorld, BuildList.CaveWorld, 0f, TeleporterKind.CaveMouth, CaveNumber: 1),
        new(BuildList.Desert, BuildList.MainWorld, 270f, TeleporterKind.Gateway),
        new(BuildList.Volcanic, BuildList.MainWorld, 90f, TeleporterKind.Gateway),
        new(BuildList.CaveWorld, BuildList.MainWorld, 0f, TeleporterKind.CaveExit),
    };

    /// <summary>How far in front of a teleporter a traveller arrives, clear of its trigger.</summary>
    public const float ArrivalDistance = 8f;
    /// <summary>A body stands this high above the ground, as at the spawn points.</summary>
    public const float StandingHeight = 1.5f;
    const float GatewayInland = 6f;
    const float CaveMouthInland = 30f;
    const float CaveExitBackOff = 12f;
    const float Step = 1f;
    const float WalkableNormalY = 0.93f;

    static readonly Dictionary<string, TerrainData> Grounds = new();

    public static IEnumerable<Route> From(string scene) => Routes.Where(r => r.From == scene);

    /// <summary>The route back from <paramref name="route"/>'s target, or none.</summary>
    public static Route? Reverse(Route route) => Routes.FirstOrDefault(r => r.From == route.To && r.To == route.From);

    /// <summary>Where a teleporter of the route stands on the given terrain of its own scene.</summary>
    public static Spot Place(Route route, TerrainData terrain)
    {
        var outward = new Vector3(MathF.Sin(route.Heading * Mathf.Deg2Rad), 0f, MathF.Cos(route.Heading * Mathf.Deg2Rad));
        var middle = new Vector2(terrain.Size / 2, terrain.Size / 2);
        var along = new Vector2(outward.X, outward.Z);
        float at = route.Kind switch
        {
            TeleporterKind.CaveExit => LastWalkableFromMiddle(terrain, middle, along) - CaveExitBackOff,
            TeleporterKind.CaveMouth => FirstLandFromEdge(terrain, middle, along) - CaveMouthInland,
            _ => FirstLandFromEdge(terrain, middle, along) - GatewayInland,
        };
        var local = middle + along * MathF.Max(at, 0f);
        var ground = IslandShapes.Origin + new Vector3(local.X, terrain.SampleHeight(local.X, local.Y), local.Y);
        return new Spot(ground, -outward);
    }

    /// <summary>Where a traveller on the route arrives: in front of the teleporter back, in the target scene.</summary>
    public static Vector3 Arrival(Route route)
    {
        var back = Reverse(route);
        if (back == null) return Vector3.Zero;
        var terrain = GroundOf(back.From);
        var spot = Place(back, terrain);
        var p = spot.Ground + spot.Inland * ArrivalDistance - IslandShapes.Origin;
        return IslandShapes.Origin + new Vector3(p.X, terrain.SampleHeight(p.X, p.Z) + StandingHeight, p.Z);
    }

    /// <summary>The heading a traveller on the route faces at arrival: inland, away from the teleporter back; none without a way back.</summary>
    public static float? ArrivalYaw(Route route)
    {
        var back = Reverse(route);
        return back == null ? null : Place(back, GroundOf(back.From)).Yaw;
    }

    /// <summary>A scene's terrain as its builder makes it, made once: arrivals are worked out before the target scene exists.</summary>
    static TerrainData GroundOf(string scene)
    {
        if (Grounds.TryGetValue(scene, out var known)) return known;
        var made = scene switch
        {
            BuildList.Desert => IslandShapes.Desert(),
            BuildList.Volcanic => IslandShapes.Volcanic(),
            BuildList.CaveWorld => IslandShapes.CaveWorld(),
            _ => IslandShapes.MainWorld(),
        };
        Grounds[scene] = made;
        return made;
    }

    /// <summary>Walking in from the terrain's edge, the distance from the middle of the first dry, gentle ground.</summary>
    static float FirstLandFromEdge(TerrainData terrain, Vector2 middle, Vector2 along)
    {
        for (float d = terrain.Size / 2 - Step; d > 0f; d -= Step)
            if (IsDryAndGentle(terrain, middle + along * d)) return d;
        return 0f;
    }

    /// <summary>Walking out from the middle underground, the distance at which the floor turns into wall.</summary>
    static float LastWalkableFromMiddle(TerrainData terrain, Vector2 middle, Vector2 along)
    {
        for (float d = 0f; d < terrain.Size / 2; d += Step)
            if (terrain.SampleNormal(middle.X + along.X * d, middle.Y + along.Y * d).Y < WalkableNormalY) return d;
        return terrain.Size / 2;
    }

    static bool IsDryAndGentle(TerrainData terrain, Vector2 p) =>
        IslandShapes.BaseHeight + terrain.SampleHeight(p.X, p.Y) >= IslandShapes.WaterLevel + StandingHeight
        && terrain.SampleNormal(p.X, p.Y).Y >= WalkableNormalY;
}
