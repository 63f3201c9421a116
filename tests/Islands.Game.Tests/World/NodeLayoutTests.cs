/*
 * Checks where ResourceNodes.Place puts trees, cacti and rocks in each scene, and that their
 * meshes and material can be shared. PlaceIn shapes the terrain, runs Place inside a host scene
 * and hands back the holder with the terrain, so that a test can measure each node against the
 * ground it was placed on. The layout has to depend on the scene and its colliders alone, and
 * several tests lean on that by placing the same scene twice.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.NodeScene;

namespace Islands.Game.Tests.Worlds;

/// <summary>Where the scenes grow their nodes and how they are drawn.</summary>
public class NodeLayoutTests
{
    // The layout of the scenes ---------------------------------------------------------------------------------

    static (GameObject root, TerrainData terrain) PlaceIn(HeadlessHost host, string scene)
    {
        // A name without its own shape gets the main world's terrain, so a new scene needs a row
        // here before its nodes can be checked on the right ground.
        var terrain = scene switch
        {
            BuildList.Desert => IslandShapes.Desert(),
            BuildList.Volcanic => IslandShapes.Volcanic(),
            BuildList.CaveWorld => IslandShapes.CaveWorld(),
            _ => IslandShapes.MainWorld(),
        };
        GameObject root = null!;
        // The holder is assigned inside the callback, which has run by the time Scene returns.
        host.Scene(() => root = ResourceNodes.Place(scene, terrain, IslandShapes.Origin), scene);
        return (root, terrain);
    }

    static List<ResourceNode> Nodes(GameObject root) => root.GetComponentsInChildren<ResourceNode>().ToList();

    [Fact]
    public void EveryNewGameGetsTheSameNodesInTheSamePlaces()
    {
        using var host = GameTestHost.Create();
        // The text covers name, place, turn, size and rock kind in child order, so a change in the
        // order of placing shows up as well.
        string Describe(GameObject root) => string.Join("\n", Nodes(root).Select(n =>
            $"{n.GameObject.Name} {n.Transform.Position} {n.Transform.Rotation} {n.Transform.LocalScale} {(n as Rock)?.typeOfResource}"));

        string first = Describe(PlaceIn(host, BuildList.MainWorld).root);
        // The shared random source is reseeded between the two runs, so a layout that drew from it
        // would come out different.
        RandomSource.Reseed(999);
        string second = Describe(PlaceIn(host, BuildList.MainWorld).root);

        Assert.Equal(first, second);
    }

    public static TheoryData<string, int, int, string[]> SceneKinds => new()
    {
        // scene, at least this many trees, at least this many cacti, the rock kinds
        { BuildList.MainWorld, 500, 0, new[] { "any", "coal" } },
        { BuildList.Desert, 40, 80, new[] { "any" } },
        { BuildList.Volcanic, 0, 0, new[] { "any", "coal", "obsidian" } },
        { BuildList.CaveWorld, 0, 0, new[] { "any", "coal", "iron ore", "lead" } },
    };

    [Theory]
    [MemberData(nameof(SceneKinds))]
    public void EachSceneGrowsItsOwnKindsTaggedForTheSwing(string scene, int trees, int cacti, string[] rockKinds)
    {
        using var host = GameTestHost.Create();
        var nodes = Nodes(PlaceIn(host, scene).root);

        // A minimum of zero means none at all: the upper bound then becomes zero too, and a single
        // stray tree in the caves fails.
        Assert.InRange(nodes.OfType<Tree>().Count(), trees, trees == 0 ? 0 : int.MaxValue);
        Assert.InRange(nodes.OfType<Cactus>().Count(), cacti, cacti == 0 ? 0 : int.MaxValue);
        // The kinds found are sorted before comparing, so each row has to list its rock kinds in
        // alphabetical order.
        Assert.Equal(rockKinds, nodes.OfType<Rock>().Select(r => r.typeOfResource).Distinct().Order());
        Assert.All(nodes.OfType<Rock>(), r => Assert.True(r.maxResource > r.minResource && r.minResource > 0));
        Assert.All(nodes, n =>
        {
            Assert.Equal(n.ActiveTag, n.Tag);
            var collider = Assert.Single(n.GetComponents<Collider>());
            Assert.False(collider.IsTrigger);
        });
        Assert.Equal(nodes.Count, nodes.Select(n => n.GameObject.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(BuildList.MainWorld)]
    [InlineData(BuildList.Desert)]
    [InlineData(BuildList.Volcanic)]
    [InlineData(BuildList.CaveWorld)]
    public void NodesStandOnDryGentleGroundClearOfTheSpawnPointsAndTeleporters(string scene)
    {
        using var host = GameTestHost.Create();
        var (root, terrain) = PlaceIn(host, scene);
        var spawns = IslandShapes.SpawnPoints(terrain, underground: scene == BuildList.CaveWorld);
        var teleporters = TravelRoutes.From(scene).Select(r => TravelRoutes.Place(r, terrain).Ground).ToList();

        Assert.All(Nodes(root), n =>
        {
            var p = n.Transform.Position;
            // Terrain heights are sampled in the terrain's own coordinates, so the origin is taken
            // off first and its height added back to the sample.
            float lx = p.X - IslandShapes.Origin.X, lz = p.Z - IslandShapes.Origin.Z;
            float ground = IslandShapes.Origin.Y + terrain.SampleHeight(lx, lz);
            if (scene != BuildList.CaveWorld) Assert.True(ground >= IslandShapes.WaterLevel + 1f, $"{n.GameObject.Name} stands in the sea at {ground}");
            // A node may be sunk up to 1.5 units into the ground but may not float above it.
            Assert.InRange(ground - p.Y, 0f, 1.5f);
            // The normal's upward part is the cosine of the slope, so a value above cos 40, about
            // 0.77, means a slope of less than 40 degrees.
            Assert.True(terrain.SampleNormal(lx, lz).Y > MathF.Cos(40f * Mathf.Deg2Rad), $"{n.GameObject.Name} stands on a cliff");
            var flat = new Vector2(p.X, p.Z);
            // Distances to spawn points and teleporters are measured flat, so a difference in
            // height does not count as clearance.
            Assert.All(spawns, s => Assert.True(Vector2.Distance(flat, new Vector2(s.X, s.Z)) >= 9f, $"{n.GameObject.Name} crowds a spawn point"));
            Assert.All(teleporters, t => Assert.True(Vector2.Distance(flat, new Vector2(t.X, t.Z)) >= 16f, $"{n.GameObject.Name} blocks a teleporter"));
        });
    }

    [Fact]
    public void NodesKeepClearOfTheCollidersTheSceneAlreadyHas()
    {
        using var host = GameTestHost.Create();
        var terrain = IslandShapes.MainWorld();
        // The same layout comes out each time, so the first node's place is one where a node would
        // surely grow again if nothing stood there.
        var first = Nodes(PlaceIn(host, BuildList.MainWorld).root)[0].Transform.Position;

        GameObject root = null!;
        host.Scene(() =>
        {
            var lookout = new GameObject("Lookout");
            lookout.Transform.Position = first;
            lookout.AddComponent<BoxCollider>().Size = new Vector3(8, 6, 8);
            // The ground has a collider as well. It must not count as an obstacle, or no node
            // could grow, which the minimum of 500 below would catch.
            new GameObject("Ground").AddComponent<TerrainCollider>().TerrainData = terrain;
            root = ResourceNodes.Place(BuildList.MainWorld, terrain, IslandShapes.Origin);
        }, BuildList.MainWorld);

        var nodes = Nodes(root);
        Assert.InRange(nodes.Count, 500, int.MaxValue);
        // The box reaches 4 units from its middle on each side, so 6.5 asks for a further 2.5
        // units of clearance.
        Assert.All(nodes, n => Assert.False(MathF.Abs(n.Transform.Position.X - first.X) <= 6.5f && MathF.Abs(n.Transform.Position.Z - first.Z) <= 6.5f,
            $"{n.GameObject.Name} stands in the lookout"));
    }

    [Fact]
    public void AllNodesShareOneMaterialAndAFewMeshesSoThatTheDrawerCanMergeThem()
    {
        using var host = GameTestHost.Create();
        var renderers = PlaceIn(host, BuildList.MainWorld).root.GetComponentsInChildren<MeshRenderer>();

        Assert.Single(renderers.Select(r => r.SharedMaterial).Distinct());
        // The bound counts distinct mesh objects, so a mesh built separately for each node would
        // go far past it.
        Assert.InRange(renderers.Select(r => r.Mesh).Distinct().Count(), 1, 4 * NodeMeshes.Variants);
        Assert.All(renderers, r => Assert.True(r.Mesh!.VertexCount is > 0 and < 1000));
    }

    [Fact]
    public void ASceneWithoutLayoutRowsGetsAnEmptyHolder()
    {
        using var host = GameTestHost.Create();
        GameObject root = null!;
        host.Scene(() => root = ResourceNodes.Place("Test", IslandShapes.MainWorld(), IslandShapes.Origin));

        Assert.Equal(ResourceNodes.RootName, root.Name);
        Assert.Equal(0, root.Transform.ChildCount);
    }
}
