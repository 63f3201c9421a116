/*
 * Checks rays, segments, sphere overlaps, collider bounds and the layer table against small scenes
 * built in code. Each test that needs a world gets a HeadlessHost from PhysicsScene, through
 * Column or with a scene of its own, queries the static Engine.Physics or reads the colliders, and
 * disposes the host when it ends. The scene lambda has run by the time Host returns, so the locals
 * it fills can be used from then on. Frames are run only where the tests check when a moved
 * collider is noticed.
 */
using System.Numerics;
using Islands.Engine;
using static Islands.Engine.Tests.Physics.PhysicsScene;

namespace Islands.Engine.Tests.Physics;

public class RaycastTests
{
    static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>A column of things above the origin: a trigger at 8, a rock on the water layer at 6, a tree at 4, the ground at 0.</summary>
    static HeadlessHost Column() => Host(() =>
    {
        Floor().Tag = "ground";
        var tree = new GameObject("tree") { Tag = "tree" };
        tree.Transform.Position = new Vector3(0, 4, 0);
        // Direction 0 lays the capsule along x, so seen from above only its radius of 0.5 counts:
        // its top is at 4.5.
        tree.AddComponent<CapsuleCollider>().Direction = 0;
        var rock = new GameObject("rock") { Tag = "rock", Layer = Layers.Water };
        rock.Transform.Position = new Vector3(0, 6, 0);
        rock.AddComponent<SphereCollider>();
        // The zone spans heights 7.5 to 8.5 and is the first thing a ray from above meets, so a
        // test notices at once whether triggers were skipped.
        Box("zone", new Vector3(0, 8, 0), new Vector3(2, 1, 2)).IsTrigger = true;
    });

    [Fact]
    public void RaysHitTheNearestColliderAndReportWhereAndWhat()
    {
        using var host = Column();
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 20, 0), Down, out var hit));
        Assert.Equal("rock", hit.GameObject.Name);
        Assert.Equal("rock", hit.Tag);
        Assert.Same(hit.Collider.Transform, hit.Transform);
        Assert.Equal(6.5f, hit.Point.Y, 0.01f);
        // The rock's radius is 0.5, so its top is at 6.5, and 20 - 6.5 = 13.5.
        Assert.Equal(13.5f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);

        // The comparison keeps the order, so the hits must come nearest first. The zone is missing
        // because triggers are left out by default.
        var all = Engine.Physics.RaycastAll(new Ray(new Vector3(0, 20, 0), Down));
        Assert.Equal(new[] { "rock", "tree", "floor" }, all.Select(h => h.GameObject.Name));
        // Rounding to two decimals lets the distances be compared exactly as a list: 20 - 6.5, 20
        // - 4.5 and 20 - 0.
        Assert.Equal(new[] { 13.5f, 15.5f, 20f }, all.Select(h => MathF.Round(h.Distance, 2)));
    }

    /// <summary>
    /// Each case removes what the one before would have hit: with triggers the zone is nearest,
    /// without them the rock, with the water layer masked out the tree. A mask holding just the
    /// player layer matches nothing in the column, hence null.
    /// </summary>
    [Theory]
    [InlineData(true, Engine.Physics.DefaultRaycastLayers, "zone")]
    [InlineData(false, Engine.Physics.DefaultRaycastLayers, "rock")]
    [InlineData(false, ~(1 << Layers.Water), "tree")]
    [InlineData(false, 1 << Layers.Player, null)]
    public void TriggersAndMaskedLayersAreSkippedUnlessAskedFor(bool triggers, int mask, string? expected)
    {
        using var host = Column();
        // A length of 100 reaches well past the floor, so a miss can only come from the mask.
        bool hit = Engine.Physics.Raycast(new Vector3(0, 20, 0), Down, out var h, 100, mask, triggers);
        Assert.Equal(expected, hit ? h.GameObject.Name : null);
    }

    [Fact]
    public void RaysStopAtTheirLengthAndPassThroughWhatTheyStartIn()
    {
        using var host = Column();
        // A length of 13 ends at height 7, half a unit above the rock; 14 ends at height 6, inside
        // it.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 20, 0), Down, 13f));
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 20, 0), Down, 14f));
        // From inside the rock the tree is the first thing met.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 6, 0), Down, out var hit));
        Assert.Equal("tree", hit.GameObject.Name);
        // The segment ends at height 5, in the gap between the rock's underside at 5.5 and the
        // tree's top at 4.5.
        Assert.True(Engine.Physics.Linecast(new Vector3(0, 20, 0), new Vector3(0, 5, 0), out var line));
        Assert.Equal("rock", line.GameObject.Name);
        // At x = 3 the segment runs beside the column and stops half a unit above the floor.
        Assert.False(Engine.Physics.Linecast(new Vector3(3, 20, 0), new Vector3(3, 0.5f, 0)));
        // A zero direction gives a miss, although the column lies right under the start.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 20, 0), Vector3.Zero));
    }

    [Fact]
    public void AnIgnoredObjectsOwnCollidersArePassedThrough()
    {
        GameObject player = null!;
        using var host = Host(() =>
        {
            Floor();
            player = Mover("player", Vector3.Zero).GameObject;
            // The held box is a child of the player with its top at 3.5, so it is the first thing
            // under the ray.
            var held = new GameObject("held", player.Transform);
            held.Transform.LocalPosition = new Vector3(0, 3, 0);
            held.AddComponent<BoxCollider>();
        });
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 0), Down, out var hit));
        Assert.Equal("held", hit.GameObject.Name);
        // Ignoring the player must cover the colliders of its children too, or the held box would
        // be reported again.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 0), Down, out hit, ignore: player));
        Assert.Equal("floor", hit.GameObject.Name);
    }

    [Fact]
    public void RaysFollowMovedAndSwitchedColliders()
    {
        BoxCollider crate = null!;
        using var host = Host(() => crate = Box("crate", Vector3.Zero, Vector3.One));
        host.RunFrame();
        // Still scenery is checked for moves once a frame; once it has moved it is followed at every query.
        crate.Transform.Position = new Vector3(5, 0, 0);
        host.RunFrame();
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 10, 0), Down));
        Assert.True(Engine.Physics.Raycast(new Vector3(5, 10, 0), Down));
        // No frame is run between this move and the query, unlike after the first move.
        crate.Transform.Position = new Vector3(10, 0, 0);
        Assert.True(Engine.Physics.Raycast(new Vector3(10, 10, 0), Down));

        // Switching the collider and switching its object are tried one at a time, and each must
        // count at the very next query.
        crate.Enabled = false;
        Assert.False(Engine.Physics.Raycast(new Vector3(10, 10, 0), Down));
        crate.Enabled = true;
        crate.GameObject.SetActive(false);
        Assert.False(Engine.Physics.Raycast(new Vector3(10, 10, 0), Down));
        crate.GameObject.SetActive(true);
        // A box 4 high centred on height 0 has its top at 2, so the hit shows that the new size is
        // used without a frame in between.
        crate.Size = new Vector3(1, 4, 1);
        Assert.True(Engine.Physics.Raycast(new Vector3(10, 10, 0), Down, out var hit));
        Assert.Equal(2f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void RaysFollowAColliderMovedWithItsParent()
    {
        BoxCollider crate = null!;
        using var host = Host(() =>
        {
            var cart = new GameObject("cart");
            crate = Box("crate", Vector3.Zero, Vector3.One);
            crate.Transform.SetParent(cart.Transform);
        });
        host.RunFrame();
        var cart = crate.Transform.Parent!;
        // Two moves of the parent before the collider is looked at again.
        cart.Position = new Vector3(3, 0, 0);
        // The miss at 3 and the hit at 6 show that the last of the two moves counts.
        cart.Position = new Vector3(6, 0, 0);
        host.RunFrame();
        Assert.False(Engine.Physics.Raycast(new Vector3(3, 10, 0), Down));
        Assert.True(Engine.Physics.Raycast(new Vector3(6, 10, 0), Down));
        // Once it has moved, it is followed at every query.
        cart.Position = new Vector3(9, 0, 0);
        Assert.True(Engine.Physics.Raycast(new Vector3(9, 10, 0), Down));
        // The crate sits at the cart's own origin, so turning the cart does not shift it; the turn
        // and the move must both be taken up by one query.
        cart.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        cart.Position = new Vector3(12, 0, 0);
        Assert.False(Engine.Physics.Raycast(new Vector3(9, 10, 0), Down));
        Assert.True(Engine.Physics.Raycast(new Vector3(12, 10, 0), Down));
    }

    [Fact]
    public void TerrainAndMeshCollidersAreHitOnTheirSurface()
    {
        TerrainCollider terrainCollider = null!;
        using var host = Host(() =>
        {
            // 33 samples a side over 64 units make 32 cells of 2 units. The heights set below stay
            // between 8 and 15.2, which the later rays rely on.
            var data = new TerrainData(33, 64);
            for (int z = 0; z < 33; z++)
            for (int x = 0; x < 33; x++)
                data.SetHeight(x, z, 10 + MathF.Sin(x * 0.3f) * 2 + z * 0.1f);
            var terrain = new GameObject("Landscape");
            terrain.Transform.Position = new Vector3(-32, 0, -32);
            terrainCollider = terrain.AddComponent<TerrainCollider>();
            terrainCollider.TerrainData = data;

            var mesh = new Mesh
            {
                Vertices = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1) },
                Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            };
            var roof = new GameObject("roof");
            roof.Transform.Position = new Vector3(20, 30, 20);
            // The scale stretches the quad to x and z from 18 to 22, so 21.9 lies on the roof and
            // 22.1 beside it.
            roof.Transform.LocalScale = new Vector3(2, 1, 2);
            roof.AddComponent<MeshCollider>().SharedMesh = mesh;
        });
        foreach (var (x, z) in new[] { (0.3f, 0.7f), (-17.1f, 9.4f), (25f, -31f) })
        {
            Assert.True(Engine.Physics.Raycast(new Vector3(x, 100, z), Down, out var hit), $"terrain under {x}, {z}");
            Assert.Same(terrainCollider, hit.Collider);
            // The terrain's corner is at -32, so adding 32 turns world x and z into distances from
            // that corner. Its height offset is 0, so heights need no change.
            float expected = SampleTriangles(terrainCollider.TerrainData!, x + 32, z + 32);
            Assert.Equal(expected, hit.Point.Y, 0.01f);
        }
        // A slanted ray across the field meets it too, and one from below passes through the solid.
        Assert.True(Engine.Physics.Raycast(new Vector3(-40, 30, -40), new Vector3(1, -0.5f, 1), out var slant));
        Assert.Equal("Landscape", slant.GameObject.Name);
        // The ray ends at height 5, below the lowest ground at 8, so it never reaches the surface.
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitY, 5));

        // The mesh is hit from either side, scaled with its object.
        Assert.True(Engine.Physics.Raycast(new Vector3(21.9f, 40, 21.9f), Down, out var top));
        Assert.Equal("roof", top.GameObject.Name);
        Assert.Equal(30f, top.Point.Y, 0.01f);
        Assert.True(Engine.Physics.Raycast(new Vector3(21.9f, 20, 21.9f), Vector3.UnitY, out var under));
        Assert.Equal("roof", under.GameObject.Name);
        // The normal points back towards the ray's side, so from below it is -1.
        Assert.Equal(-1f, under.Normal.Y, 0.01f);
        // A length of 20 ends at height 20, still above the highest ground, so the terrain cannot
        // be hit in place of the roof.
        Assert.False(Engine.Physics.Raycast(new Vector3(22.1f, 40, 22.1f), Down, 20));
    }

    /// <summary>The height of the surface made of two triangles per cell, split along the cell's rising diagonal.</summary>
    static float SampleTriangles(TerrainData data, float x, float z)
    {
        // x and z are measured from the terrain's corner and must not be negative, since the casts
        // cut towards zero; they must also stay short of the far edges, as sample ix + 1 is read.
        // For x = 14.9, z = 41.4 and cells of 2, this gives cell (7, 20) with tx = 0.45 and tz =
        // 0.7.
        float fx = x / data.CellSize, fz = z / data.CellSize;
        int ix = (int)fx, iz = (int)fz;
        float tx = fx - ix, tz = fz - iz;
        float h00 = data.GetHeight(ix, iz), h11 = data.GetHeight(ix + 1, iz + 1);
        // Both triangles share the diagonal from h00 to h11. The point is reached by going the
        // smaller fraction along the diagonal and the rest along one edge: for tx = 0.45 and tz =
        // 0.7, 0.45 of the diagonal and 0.25 along z. On the diagonal both branches agree.
        return tz >= tx
            ? h00 + (data.GetHeight(ix, iz + 1) - h00) * (tz - tx) + (h11 - h00) * tx
            : h00 + (data.GetHeight(ix + 1, iz) - h00) * (tx - tz) + (h11 - h00) * tz;
    }

    [Fact]
    public void OverlapSphereFindsWhatItTouches()
    {
        using var host = Column();
        // The sphere reaches down to 3.8, far above the floor. The names are sorted so that the
        // order of the results does not matter.
        var names = Engine.Physics.OverlapSphere(new Vector3(0.3f, 5, 0), 1.2f).Select(c => c.GameObject.Name).OrderBy(n => n);
        Assert.Equal(new[] { "rock", "tree" }, names);
        // The sphere lies within the zone and touches nothing else, so the result depends on the
        // trigger flag alone.
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(0, 8, 0), 0.5f));
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0, 8, 0), 0.5f, queryTriggers: true));
    }

    [Fact]
    public void BoundsCoverTheShapeInWorldSpace()
    {
        BoxCollider box = null!;
        SphereCollider sphere = null!;
        CapsuleCollider capsule = null!;
        using var host = Host(() =>
        {
            box = Box("box", new Vector3(10, 0, 0), new Vector3(2, 1, 4), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
            var ball = new GameObject("ball");
            ball.Transform.Position = new Vector3(0, 5, 0);
            ball.Transform.LocalScale = new Vector3(1, 3, 2);
            sphere = ball.AddComponent<SphereCollider>();
            sphere.Center = new Vector3(0, 1, 0);
            var log = new GameObject("log");
            capsule = log.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Height = 6;
        });
        // The quarter turn about y swaps the x and z sizes. It also brings rounding errors, hence
        // the comparer.
        Assert.Equal(new Vector3(4, 1, 2), box.Bounds.Size, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(10, 0, 0), box.Bounds.Center, new Vector3Comparer(1e-4f));
        // The radius grows with the largest scale, 0.5 * 3 = 1.5, while the centre offset follows
        // the y scale: 5 + 1 * 3 = 8, so y runs from 6.5 to 9.5.
        Assert.Equal(new Bounds(new Vector3(-1.5f, 6.5f, -1.5f), new Vector3(1.5f, 9.5f, 1.5f)), sphere.Bounds);
        // The height of 6 includes the round ends, so x runs from -3 to 3.
        Assert.Equal(new Bounds(new Vector3(-3, -0.5f, -0.5f), new Vector3(3, 0.5f, 0.5f)), capsule.Bounds);
        box.Enabled = false;
        Assert.Equal(Vector3.Zero, box.Bounds.Size);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void LayersHaveNamesAndMasks()
    {
        Assert.Equal(8, Layers.NameToLayer("Player"));
        Assert.Equal("Ignore Raycast", Layers.LayerToName(Layers.IgnoreRaycast));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
        Assert.Equal("", Layers.LayerToName(30));
        // The unknown name must be left out: its index is -1, and 1 << -1 would set bit 31.
        Assert.Equal((1 << 4) | (1 << 8), Layers.Mask("Water", "Player", "Nowhere"));
        Assert.Equal(0, Engine.Physics.DefaultRaycastLayers & (1 << Layers.IgnoreRaycast));
    }
}
