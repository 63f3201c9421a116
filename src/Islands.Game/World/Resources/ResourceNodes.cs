using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Plants a game scene's trees, cacti and rocks by the fixed layout of <see cref="ResourceLayout"/>, so that every
/// new game finds the same islands. Nodes stand on dry, gentle ground, apart from one another, clear of the spawn
/// points and the teleporters, and clear of every collider the scene already has (crates, lookouts, ladders), so
/// that placing them last keeps them out of the way of everything else. All nodes share one material and a few
/// meshes, so that the drawer can merge them, and none of them works between uses except a spent one's return check.
/// </summary>
public static class ResourceNodes
{
    public const string RootName = "_ResourceNodes";

    const int TriesPerNode = 60;
    const float SpawnClearing = 9f;
    const float TeleporterClearing = 16f;
    /// <summary>How far a node keeps from the box of a collider that stood before it.</summary>
    const float ColliderClearing = 2.5f;
    const float LargestObstacle = 60f;
    /// <summary>The lowest a node stands above the sea surface.</summary>
    const float DryMargin = 1f;
    /// <summary>The grid of the spacing test; no row keeps more than this apart.</summary>
    const float CellSize = 8f;

    /// <summary>White, so the meshes show their own vertex colours; one material lets the drawer merge every node nearby.</summary>
    static readonly Material NatureMaterial = new("nature");

    /// <summary>
    /// Makes the scene's nodes under the object <see cref="RootName"/> on the terrain whose corner stands at
    /// <paramref name="terrainOrigin"/>, and returns that object. A scene without layout rows gets an empty one.
    /// </summary>
    public static GameObject Place(string sceneName, TerrainData terrain, Vector3 terrainOrigin)
    {
        var root = new GameObject(RootName);
        var layout = new Placement(terrain, terrainOrigin, sceneName == BuildList.CaveWorld, Clearings(sceneName, terrain), Obstacles());
        int number = 0;
        foreach (var row in ResourceLayout.For(sceneName))
        {
            var random = new RandomSource(row.Seed);
            int made = 0;
            for (int tries = 0; made < row.Count && tries < row.Count * TriesPerNode; tries++)
            {
                var local = new Vector2(random.Range(0f, terrain.Size), random.Range(0f, terrain.Size));
                float size = random.Range(row.MinSize, row.MaxSize);
                float yaw = random.Range(0f, 360f);
                int variant = random.Range(0, NodeMeshes.Variants);
                float grove = random.Value;
                if (!layout.Fits(row, local, grove)) continue;
                layout.Take(local);
                Build(root, row, layout.Ground(local, size * Footprint(row.Look)), size, yaw, variant, number++);
                made++;
            }
            if (made < row.Count) Log.Info($"{sceneName}: room for {made} of {row.Count} {row.Look} nodes");
        }
        return root;
    }

    /// <summary>The circles nothing grows in: round the spawn points with their crates, and round each teleporter and its arrival.</summary>
    static List<(Vector2 centre, float radius)> Clearings(string sceneName, TerrainData terrain)
    {
        var clear = new List<(Vector2, float)>();
        // The spawn points and teleporters are worked out on the island shapes' own corner.
        Vector2 Local(Vector3 shapesWorld) => new(shapesWorld.X - IslandShapes.Origin.X, shapesWorld.Z - IslandShapes.Origin.Z);
        foreach (var spawn in IslandShapes.SpawnPoints(terrain, underground: sceneName == BuildList.CaveWorld))
            clear.Add((Local(spawn), SpawnClearing));
        foreach (var route in TravelRoutes.From(sceneName))
            clear.Add((Local(TravelRoutes.Place(route, terrain).Ground), TeleporterClearing));
        return clear;
    }

    /// <summary>
    /// The ground boxes (x and z) of the scene's solid colliders so far, widened by the clearing. The ground, the
    /// triggers (the sea's swimming volume covers everything) and anything larger than <see cref="LargestObstacle"/>
    /// (the walls round a scene) are no obstacles.
    /// </summary>
    static List<(Vector2 min, Vector2 max)> Obstacles() =>
        Component.FindObjectsOfType<Collider>()
            .Where(c => c is not TerrainCollider && !c.IsTrigger && c.IsActiveAndEnabled)
            .Select(c => c.Bounds)
            .Where(b => b.Size.X <= LargestObstacle && b.Size.Z <= LargestObstacle)
            .Select(b => (new Vector2(b.Min.X, b.Min.Z) - new Vector2(ColliderClearing), new Vector2(b.Max.X, b.Max.Z) + new Vector2(ColliderClearing)))
            .ToList();

    /// <summary>How far from its middle a node's foot reaches, per unit of size: where the ground is sampled for its foot.</summary>
    static float Footprint(NodeLook look) => look switch
    {
        NodeLook.Conifer or NodeLook.Broadleaf or NodeLook.Palm => 0.35f,
        NodeLook.Cactus => 0.4f,
        _ => 0.45f,
    };

    static void Build(GameObject root, ResourceLayout.Row row, Vector3 foot, float size, float yaw, int variant, int number)
    {
        var mesh = NodeMeshes.For(row.Look, variant);
        var go = new GameObject($"{row.Look} {number}", root.Transform) { IsStatic = true };
        go.Transform.Position = foot;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        go.Transform.LocalScale = new Vector3(size);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = NatureMaterial;

        var bounds = mesh.Bounds;
        float height = bounds.Size.Y;
        switch (row.Look)
        {
            case NodeLook.Conifer or NodeLook.Broadleaf:
                go.Tag = Tags.Tree;
                Trunk(go, 0.4f, height);
                Crown(go, bounds, row.Look == NodeLook.Conifer ? NatureMeshes.ConiferCrownBase : NatureMeshes.BroadleafCrownBase);
                go.AddComponent<Tree>();
                break;
            case NodeLook.Palm:
                // The crown leans away from the foot; the trunk's lower part is what a swing reaches.
                go.Tag = Tags.Tree;
                Trunk(go, 0.4f, height * 0.6f);
                Crown(go, bounds, NatureMeshes.PalmCrownBase);
                go.AddComponent<Tree>();
                break;
            case NodeLook.Cactus:
                go.Tag = Tags.Cactus;
                Trunk(go, 0.45f, height);
                go.AddComponent<Cactus>();
                break;
            default:
                go.Tag = Tags.Rock;
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Center = bounds.Center;
                sphere.Radius = (bounds.Extents.X + bounds.Extents.Y + bounds.Extents.Z) / 3f;
                var rock = go.AddComponent<Rock>();
                rock.typeOfResource = row.Resource;
                rock.minResource = row.MinStock;
                rock.maxResource = row.MaxStock;
                break;
        }
    }

    /// <summary>The camera keeps out of the foliage above <paramref name="baseFraction"/> of the tree's height.</summary>
    static void Crown(GameObject go, Bounds bounds, float baseFraction)
    {
        var crown = go.AddComponent<CameraObstacle>();
        crown.Axis = new Vector2(bounds.Center.X, bounds.Center.Z);
        crown.Bottom = bounds.Min.Y + bounds.Size.Y * baseFraction;
        crown.Top = bounds.Max.Y;
        crown.Radius = MathF.Max(bounds.Extents.X, bounds.Extents.Z);
    }

    static void Trunk(GameObject go, float radius, float height)
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = MathF.Max(height, 2f * radius);
        capsule.Center = new Vector3(0f, capsule.Height / 2f, 0f);
    }

    /// <summary>The ground tests of one scene's layout and the nodes placed so far, by grid cell.</summary>
    sealed class Placement(TerrainData terrain, Vector3 origin, bool underground, List<(Vector2 centre, float radius)> clearings,
        List<(Vector2 min, Vector2 max)> obstacles)
    {
        readonly Dictionary<(int, int), List<Vector2>> taken = new();

        public bool Fits(ResourceLayout.Row row, Vector2 local, float groveDraw)
        {
            float h = terrain.SampleHeight(local.X, local.Y);
            if (h < row.Low || h > row.High) return false;
            if (!underground && origin.Y + h < IslandShapes.WaterLevel + DryMargin) return false;
            if (terrain.SampleNormal(local.X, local.Y).Y < MathF.Cos(row.MaxSlope * Mathf.Deg2Rad)) return false;
            if (row.Grove && groveDraw > GroveDensity(local, row.Seed)) return false;
            foreach (var (centre, radius) in clearings)
                if (Vector2.DistanceSquared(centre, local) < radius * radius) return false;
            var world = new Vector2(origin.X + local.X, origin.Z + local.Y);
            foreach (var (min, max) in obstacles)
                if (world.X >= min.X && world.X <= max.X && world.Y >= min.Y && world.Y <= max.Y) return false;
            return !Crowded(local, row.Spacing);
        }

        public void Take(Vector2 local)
        {
            var cell = CellOf(local);
            if (!taken.TryGetValue(cell, out var list)) taken[cell] = list = new List<Vector2>();
            list.Add(local);
        }

        /// <summary>
        /// Where a node's foot goes: over the point, at the lowest ground under its footprint, so that no side of
        /// it hangs in the air on a slope.
        /// </summary>
        public Vector3 Ground(Vector2 local, float reach)
        {
            float low = terrain.SampleHeight(local.X, local.Y);
            foreach (var (dx, dz) in new[] { (reach, 0f), (-reach, 0f), (0f, reach), (0f, -reach) })
                low = MathF.Min(low, terrain.SampleHeight(local.X + dx, local.Y + dz));
            return origin + new Vector3(local.X, low - 0.05f, local.Y);
        }

        /// <summary>0 to 1: how thickly a grove row grows here, patches of wood with open ground between.</summary>
        static float GroveDensity(Vector2 local, int seed)
        {
            float n = Mathf.PerlinNoise(local.X * 0.011f + seed * 0.37f, local.Y * 0.011f + seed * 0.53f);
            return Mathf.SmoothStep(0f, 1f, Mathf.Clamp01((n - 0.38f) / 0.25f));
        }

        bool Crowded(Vector2 local, float spacing)
        {
            var (cx, cz) = CellOf(local);
            for (int x = cx - 1; x <= cx + 1; x++)
                for (int z = cz - 1; z <= cz + 1; z++)
                    if (taken.TryGetValue((x, z), out var list))
                        foreach (var p in list)
                            if (Vector2.DistanceSquared(p, local) < spacing * spacing) return true;
            return false;
        }

        static (int, int) CellOf(Vector2 local) => ((int)MathF.Floor(local.X / CellSize), (int)MathF.Floor(local.Y / CellSize));
    }
}
