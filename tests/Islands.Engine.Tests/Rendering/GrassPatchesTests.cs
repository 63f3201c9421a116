/*
 * Checks how grass is laid out, thinned with distance, built into patches and drawn, on a flat
 * terrain without a real graphics device. GrassLayout supplies the arithmetic: where a tuft
 * stands, its rank in its cell, and the share of ranks shown at a distance. GrassPatches turns
 * that into meshes and fills a draw list for a camera position. The tests read tufts back out of
 * those meshes through FakeGpu and compare them with ShouldShow, which works out the expected set
 * cell by cell.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class GrassPatchesTests
{
    const float Reach = 90f;
    const float Density = 0.99f;
    const float Size = 320f;

    sealed class FakeGpu(Mesh mesh) : IDisposable
    {
        /// <summary>
        /// Kept so that Tufts can read vertices back from what was handed over for drawing.
        /// </summary>
        public readonly Mesh Mesh = mesh;
        /// <summary>
        /// Lets the jump test see that a replaced patch is released and that a released one is not
        /// drawn.
        /// </summary>
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    /// <summary>A flat field of grass (the default bands grow it at this height).</summary>
    static Terrain Field()
    {
        // 33 height samples a side make 32 steps over 320 units, so they stand 10 units apart.
        var data = new TerrainData(33, Size);
        for (int z = 0; z < 33; z++)
            for (int x = 0; x < 33; x++) data.SetHeight(x, z, 10f);
        var terrain = new GameObject("Terrain").AddComponent<Terrain>();
        terrain.Data = data;
        return terrain;
    }

    /// <summary>The tufts a draw list puts on screen, by where they stand and their rank; a tuft is found by its tip corner.</summary>
    static IEnumerable<(Vector2 foot, float rank)> Tufts(IEnumerable<GrassPatches<FakeGpu>.Draw> draws, bool whole = false) =>
        draws.SelectMany(d => Enumerable.Range(0, (whole ? d.Gpu.Mesh.Triangles.Length / 3 : d.Triangles) / 2).Select(t =>
        {
            // A tuft is two triangles, so a draw of 10 triangles holds 5 tufts. Its vertex 2 is
            // the tip, whose X and Z equal the foot exactly, which lets the sets be compared
            // without a tolerance.
            var tip = d.Gpu.Mesh.Vertices[t * GrassLayout.TuftVertices + 2];
            return (new Vector2(tip.X, tip.Z), d.Gpu.Mesh.UV[t * GrassLayout.TuftVertices + 2].X);
        }));

    /// <summary>Every tuft a camera at <paramref name="eye"/> shows, from each cell's own hashed sequence.</summary>
    static HashSet<Vector2> ShouldShow(Vector2 eye)
    {
        // 1.2 must agree with the terrain's own GrassPerSquareUnit; otherwise the sequence
        // lengths, and with them the ranks, would differ from those of the patches.
        int count = GrassLayout.TuftsPerCell(1.2f, Density);
        var shown = new HashSet<Vector2>();
        int cells = (int)(Size / GrassLayout.CellSize);
        for (int cz = 0; cz < cells; cz++)
            for (int cx = 0; cx < cells; cx++)
                for (int i = 0; i < count; i++)
                {
                    var foot = GrassLayout.Foot(cx, cz, i);
                    // A tuft belongs to the expected set as soon as it has any height at its
                    // distance from the eye.
                    if (GrassLayout.Shown(GrassLayout.Rank(i, count), Vector2.Distance(foot, eye), Reach) > 0f) shown.Add(foot);
                }
        return shown;
    }

    /// <summary>
    /// Walks outward from the camera in half-unit steps and goes a little past the reach, so the
    /// fall to zero is covered too.
    /// </summary>
    [Fact]
    public void TheShareIsFullNearTheCameraAndThinsSmoothlyToNoneAtTheReachWithFarFewerTuftsThanAStep()
    {
        Assert.Equal(1f, GrassLayout.Share(0f, Reach));
        // Within a quarter of the reach even the last tuft of a sequence stands at its full height.
        Assert.Equal(1f, GrassLayout.Shown(0.999f, Reach * 0.25f, Reach));
        // A short reach (the low settings) keeps the near grass whole over more of it.
        Assert.Equal(1f, GrassLayout.Shown(0.999f, 9f, 22.5f));
        // With a reach of 22.5 the line above tests 9 units, which is 0.4 of the reach, while the
        // long reach is tested at only 0.25.
        Assert.Equal(0f, GrassLayout.Share(22.5f, 22.5f));
        Assert.InRange(GrassLayout.Share(Reach * 0.5f, Reach), 0.25f, 0.5f);
        Assert.InRange(GrassLayout.Share(Reach * 0.8f, Reach), 0.01f, 0.2f);
        Assert.Equal(0f, GrassLayout.Share(Reach, Reach));
        float kept = 0f, stepped = 0f, last = 1f;
        for (float d = 0.25f; d < Reach + 5f; d += 0.5f)
        {
            float share = GrassLayout.Share(d, Reach);
            Assert.True(share <= last && last - share < 0.05f, $"the share jumps from {last} to {share} at {d}");
            // No tuft pops: its height changes little over half a unit of walking.
            foreach (float rank in new[] { 0.05f, 0.3f, 0.7f })
                Assert.True(MathF.Abs(GrassLayout.Shown(rank, d, Reach) - GrassLayout.Shown(rank, d - 0.5f, Reach)) < 0.2f, $"rank {rank} at {d}");
            last = share;
            // Weighted by distance because a ring around the camera holds grass in proportion to
            // its radius; a bare sum of shares would overrate the near grass.
            kept += share * d;
            // The yardstick is a plain step: all tufts up to half the reach (45 units) and a fifth
            // of them beyond.
            stepped += (d <= Reach * 0.5f ? 1f : 0.2f) * d;
        }
        Assert.True(kept < 0.8f * stepped, $"kept {kept} of a stepped {stepped}");
    }

    [Fact]
    public void ABlockHoldsExactlyTheTuftsOfItsFourCellsWhereEachCellPlacesThem()
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Field());
        var eye = new Vector2(100f, 100f);
        foreach (float share in new[] { 1f, 0.25f })
        {
            var block = GrassLayout.Build(terrain, terrain.Data!, 4, 6, 2, Density, share, eye, Reach, out var blockTufts, out _)!;
            // The same four cells built one at a time give the reference. Feet are paired with
            // ranks and compared as sets, so a block may order its tufts as it likes.
            var cells = new[] { (4, 6), (5, 6), (4, 7), (5, 7) }.SelectMany(c =>
            {
                GrassLayout.Build(terrain, terrain.Data!, c.Item1, c.Item2, 1, Density, share, eye, Reach, out var t, out _);
                return t.Feet.Zip(t.Ranks);
            }).ToHashSet();
            Assert.Equal(cells, blockTufts.Feet.Zip(blockTufts.Ranks).ToHashSet());
            int count = GrassLayout.TuftsPerCell(terrain.GrassPerSquareUnit, Density);
            // Thinning keeps the same number in each cell, so at a share of 0.25 a block still has
            // four times one cell's kept tufts.
            Assert.Equal(4 * GrassLayout.Kept(share, count), blockTufts.Feet.Length);
            Assert.Contains(GrassLayout.Foot(5, 7, 0), blockTufts.Feet);
            Assert.Equal(blockTufts.Feet.Length * GrassLayout.TuftVertices, block.Vertices.Length);
        }
    }

    [Theory]
    [InlineData(90f, 100f, 100f)]
    [InlineData(90f, 64f, 118f)]
    [InlineData(90f, 20f, 20f)]
    [InlineData(22.5f, 80f, 100f)]
    [InlineData(22.5f, 95f, 110f)]
    public void APatchIsDrawnUpToItsLastTuftTheCameraShowsFromWhereverItIs(float reach, float x, float z)
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Field());
        GrassLayout.Build(terrain, terrain.Data!, 4, 6, 2, Density, 1f, new Vector2(100f, 100f), Reach, out var tufts, out _);
        var eye = new Vector2(x, z);
        // Drawing takes a leading run of the patch's tufts, so the need is one more than the index
        // of the last visible tuft. If none is visible, -1 leads to a need of 0.
        int last = Enumerable.Range(0, tufts.Feet.Length)
            .LastOrDefault(t => tufts.Ranks[t] < GrassLayout.Share(Vector2.Distance(tufts.Feet[t], eye), reach), -1);
        Assert.Equal(last + 1, GrassLayout.Needed(tufts, eye, reach));
    }

    [Theory]
    [InlineData(160f, 160f)]
    [InlineData(37f, 211f)]
    [InlineData(5f, 5f)]
    public void TheDrawsHoldEveryTuftTheCameraShowsAndLittleElse(float x, float z)
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Field());
        // A fresh set of patches shows its whole view after a single Visible call; the limit on
        // building per frame is tested after a jump instead.
        using var grass = new GrassPatches<FakeGpu>(terrain, terrain.Data!, m => new FakeGpu(m));
        var draws = new List<GrassPatches<FakeGpu>.Draw>();
        grass.Visible(new Vector3(x, 12f, z), Reach, Density, _ => true, draws);
        var drawn = Tufts(draws).Select(t => t.foot).ToList();
        var shown = ShouldShow(new Vector2(x, z));
        // The expected superset comes first: each tuft that should show must be drawn. The next
        // two checks rule out double drawing and allow under 5 % of extra tufts.
        Assert.Subset(drawn.ToHashSet(), shown);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.True(drawn.Count < shown.Count * 1.05f, $"{drawn.Count} drawn for {shown.Count} shown");
        // Nearest first, and only the near ones sway.
        var distances = draws.Select(d => Vector2.Distance(new Vector2(x, z), Nearest(d.LocalBounds, new Vector2(x, z)))).ToList();
        Assert.Equal(distances.OrderBy(d => d), distances);
        Assert.All(draws, d => Assert.Equal(GrassLayout.Sways(Vector2.Distance(new Vector2(x, z), Nearest(d.LocalBounds, new Vector2(x, z))), Reach), d.Sway));
        // Out of view, a patch is not drawn; the rest still shows all it should.
        grass.Visible(new Vector3(x, 12f, z), Reach, Density, b => b.Max.X > x, draws);
        Assert.All(draws, d => Assert.True(d.LocalBounds.Max.X > x));
        Assert.Subset(Tufts(draws).Select(t => t.foot).ToHashSet(), shown.Where(t => t.X > x + 1f).ToHashSet());
    }

    /// <summary>
    /// Takes half a unit off each side of the bounds before clamping: for a patch from 31.5 to 48.5
    /// along X, an eye at 20 is measured to 32.
    /// </summary>
    static Vector2 Nearest(Bounds b, Vector2 p) => Vector2.Clamp(p, new Vector2(b.Min.X + 0.5f, b.Min.Z + 0.5f), new Vector2(b.Max.X - 0.5f, b.Max.Z - 0.5f));

    [Fact]
    public void AfterAJumpTheBudgetHoldsAndWhatWasBuiltStillShowsUntilTheNewPatchesAreIn()
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Field());
        var made = new List<FakeGpu>();
        using var grass = new GrassPatches<FakeGpu>(terrain, terrain.Data!, m =>
        {
            var gpu = new FakeGpu(m);
            made.Add(gpu);
            return gpu;
        });
        var draws = new List<GrassPatches<FakeGpu>.Draw>();
        grass.Visible(new Vector3(100f, 12f, 100f), Reach, Density, _ => true, draws);
        // Collects whole meshes, not just the drawn part, because a patch built for the old
        // position may hold tufts that only the new one needs.
        var builtBefore = Tufts(draws, whole: true).Select(t => t.foot).ToHashSet();
        // The jump is 30 by 18 units, about 35 in all, so part of the old view still overlaps the
        // new one.
        var eye = new Vector2(130f, 118f);
        var shown = ShouldShow(eye);
        var missing = new List<int>();
        for (int frame = 0; frame < 30; frame++)
        {
            grass.Visible(new Vector3(eye.X, 12f, eye.Y), Reach, Density, _ => true, draws);
            Assert.InRange(grass.BuiltThisFrame, 0, 6);
            Assert.All(draws, d => Assert.False(d.Gpu.Disposed));
            var drawn = Tufts(draws).Select(t => t.foot).ToHashSet();
            // While patches are being replaced, a tuft that was already built and is due to show
            // must not vanish for even one frame.
            Assert.DoesNotContain(shown, t => builtBefore.Contains(t) && !drawn.Contains(t));
            missing.Add(shown.Count(t => !drawn.Contains(t)));
        }
        Assert.True(missing[0] > 0, "the jump should need more patches than a frame builds");
        // At up to 6 patches a frame, the 30 frames must be enough to fill the new view.
        Assert.Equal(0, missing[^1]);
        Assert.Contains(made, g => g.Disposed);
    }
    [Fact]
    public void NoTuftGrowsThroughAFloorOnTheGroundWhileItLiesThereButUnderOneHighAboveItDoes()
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Field());
        using var grass = new GrassPatches<FakeGpu>(terrain, terrain.Data!, m => new FakeGpu(m));
        var draws = new List<GrassPatches<FakeGpu>.Draw>();
        var eye = new Vector3(100f, 12f, 100f);
        HashSet<Vector2> Drawn()
        {
            grass.Visible(eye, Reach, Density, _ => true, draws);
            return Tufts(draws).Select(t => t.foot).ToHashSet();
        }
        // Matches the 4 by 4 floors below when they are not turned: 2 units to either side of the
        // centre.
        static bool Under(Vector2 foot, float x, float z) => MathF.Abs(foot.X - x) <= 2f && MathF.Abs(foot.Y - z) <= 2f;
        // A floor on the ground, one a storey up, and one turned by 45 degrees whose square leaves its box's corners.
        var spots = new (Vector3 at, float yaw, Vector3 centre)[] { (new(100f, 10f, 104f), 0f, Vector3.Zero), (new(112f, 10f, 102f), 0f, new(0f, 4f, 0f)), (new(92f, 10f, 92f), 45f, Vector3.Zero) };
        var before = Drawn();
        // Grass must stand at all three spots beforehand, or the later checks for its absence
        // would pass without proving anything.
        Assert.All(spots, s => Assert.Contains(before, f => Under(f, s.at.X, s.at.Z)));

        var floors = spots.Select(s =>
        {
            var go = new GameObject("floor");
            var clearing = go.AddComponent<GrassClearing>();
            clearing.Center = s.centre;
            clearing.Size = new Vector3(4f, 0.5f, 4f);
            // Put in its place after it was made, as a placed object is.
            go.Transform.Position = s.at;
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s.yaw * MathF.PI / 180f);
            return go;
        }).ToList();
        host.RunFrames(1);
        var laid = Drawn();
        Assert.DoesNotContain(laid, f => Under(f, 100f, 104f));
        // This floor's centre is raised by 4, to height 14 over ground at 10, so the grass below
        // it stays.
        Assert.Equal(before.Where(f => Under(f, 112f, 102f)), laid.Where(f => Under(f, 112f, 102f)));
        // Turned by 45 degrees, the 4-unit square reaches 2√2, about 2.83, along each axis. A foot
        // 1.9 off both ways sums to 3.8, so it is outside the floor though Under accepts it.
        bool InDiamond(Vector2 f) => MathF.Abs(f.X - 92f) + MathF.Abs(f.Y - 92f) <= 2f * MathF.Sqrt(2f);
        Assert.DoesNotContain(laid, InDiamond);
        Assert.Contains(laid, f => Under(f, 92f, 92f) && !InDiamond(f));
        // Nothing else changed.
        Assert.Equal(before.Where(f => !Under(f, 100f, 104f) && !InDiamond(f)).ToHashSet(), laid);

        // Switching a floor off brings its grass back, while the turned floor goes on clearing its
        // own.
        floors[0].SetActive(false);
        Assert.Equal(before.Where(f => !InDiamond(f)).ToHashSet(), Drawn());
    }
}
