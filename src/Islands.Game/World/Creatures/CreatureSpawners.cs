using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;

namespace Islands.Game.Worlds;

/// <summary>
/// Sets out a game scene's creature spawners "AnimalSpawner_&lt;Kind&gt; &lt;n&gt;" under "_MobSpawners" by the
/// fixed seeded layout of <see cref="CreatureKinds.Layout"/>, so that every game finds its creatures in the same
/// places: on dry, gentle ground (underground, on the cavern's floor), apart from each other, clear of every collider already standing (nodes, crates,
/// lookouts), of the spawn points and of the teleporters; aggressive kinds keep far from the spawn points and the
/// loot crates, so a new player is not set upon at once.
/// </summary>
public static class CreatureSpawners
{
    public const string RootName = "_MobSpawners";
    public const string SpawnerPrefix = "AnimalSpawner_";
    /// <summary>How far aggressive kinds keep from every spawn point and loot crate.</summary>
    public const float AggressiveClearing = 80f;
    /// <summary>The same in the cave, whose cavern is too small for the islands' clearing; it keeps them out of notice of where the player comes in.</summary>
    public const float CaveAggressiveClearing = 40f;

    const int TriesPerSpawner = 400;
    const float SpawnClearing = 15f;
    const float TeleporterClearing = 20f;
    const float ColliderClearing = 3f;
    const float LargestObstacle = 60f;
    const float Spacing = 25f;
    const float MaxSlope = 20f;
    const float DryMargin = 1.5f;
    const float EdgeMargin = 30f;

    public static GameObject Place(string sceneName, TerrainData terrain, Vector3 terrainOrigin)
    {
        var root = new GameObject(RootName);
        root.AddComponent<CreaturePhases>();
        bool underground = sceneName == BuildList.CaveWorld;
        var spawns = IslandShapes.SpawnPoints(terrain, underground: underground);
        var crates = Component.FindObjectsOfType<Loot_Crate>().Select(c => c.Transform.Position).ToList();
        var teleporters = TravelRoutes.From(sceneName).Select(r => TravelRoutes.Place(r, terrain).Ground).ToList();
        var obstacles = Obstacles();
        var placed = new List<Vector3>();
        float clearing = AggressiveClearingIn(sceneName);
        foreach (var row in CreatureKinds.Layout.Where(r => r.Scene == sceneName))
        {
            var kind = CreatureKinds.Named(row.Kind);
            var random = new RandomSource(row.Seed);
            int made = 0;
            for (int tries = 0; made < row.Count && tries < row.Count * TriesPerSpawner; tries++)
            {
                float x = random.Range(EdgeMargin, terrain.Size - EdgeMargin), z = random.Range(EdgeMargin, terrain.Size - EdgeMargin);
                var at = terrainOrigin + new Vector3(x, terrain.SampleHeight(x, z), z);
                if (!underground && at.Y < IslandShapes.WaterLevel + DryMargin) continue;
                // The flat tops of the cave's walls lie outside the cavern, above its roof, where no one comes.
                if (underground && at.Y - terrainOrigin.Y > IslandShapes.CaveFloorTop) continue;
                if (terrain.SampleNormal(x, z).Y < MathF.Cos(MaxSlope * Mathf.Deg2Rad)) continue;
                if (Near(at, spawns, kind.IsAggressive ? clearing : SpawnClearing)) continue;
                if (kind.IsAggressive && Near(at, crates, clearing)) continue;
                if (Near(at, teleporters, TeleporterClearing) || Near(at, placed, Spacing) || Blocked(at, obstacles)) continue;
                placed.Add(at);
                made++;
                Build(root, kind, at, made);
            }
            if (made < row.Count) Log.Info($"{sceneName}: room for {made} of {row.Count} {row.Kind} spawners");
        }
        return root;
    }

    public static float AggressiveClearingIn(string sceneName) => sceneName == BuildList.CaveWorld ? CaveAggressiveClearing : AggressiveClearing;

    public static MobSpawner Build(GameObject root, CreatureKinds.Kind kind, Vector3 at, int number)
    {
        var go = new GameObject($"{SpawnerPrefix}{kind.Name} {number}", root.Transform);
        go.Transform.Position = at;
        var spawner = go.AddComponent<MobSpawner>();
        spawner.MobsToSpawnName = new[] { kind.Name };
        spawner.DropRandomLoot = true;
        spawner.LootsToDrop = kind.Drops.ToList();
        spawner.RespawnTime = kind.RespawnTime;
        return spawner;
    }

    static bool Near(Vector3 at, IEnumerable<Vector3> points, float radius)
    {
        foreach (var p in points)
            if (new Vector2(p.X - at.X, p.Z - at.Z).LengthSquared() < radius * radius) return true;
        return false;
    }

    public static bool Blocked(Vector3 at, List<(Vector2 min, Vector2 max)> obstacles)
    {
        foreach (var (min, max) in obstacles)
            if (at.X >= min.X && at.X <= max.X && at.Z >= min.Y && at.Z <= max.Y) return true;
        return false;
    }

    /// <summary>The ground boxes of the solid colliders standing so far, widened; the ground, triggers and the scene's walls are none.</summary>
    public static List<(Vector2 min, Vector2 max)> Obstacles() =>
        Component.FindObjectsOfType<Collider>()
            .Where(c => c is not TerrainCollider && !c.IsTrigger && c.IsActiveAndEnabled)
            .Select(c => c.Bounds)
            .Where(b => b.Size.X <= LargestObstacle && b.Size.Z <= LargestObstacle)
            .Select(b => (new Vector2(b.Min.X, b.Min.Z) - new Vector2(ColliderClearing), new Vector2(b.Max.X, b.Max.Z) + new Vector2(ColliderClearing)))
            .ToList();
}
