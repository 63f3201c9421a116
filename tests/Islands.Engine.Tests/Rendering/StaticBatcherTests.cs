using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>The drawer's copy of a merged mesh, as a test sees it.</summary>
    sealed class Upload(Mesh mesh) : IDisposable
    {
        public Mesh Mesh { get; } = mesh;
        /// <summary>
        /// Shows whether the batcher released a merge after replacing it.
        /// </summary>
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    /// <summary><paramref name="count"/> triangles filling a box <paramref name="height"/> high, standing on its foot.</summary>
    static Mesh Strip(string name, int count, float height)
    {
        // Triangle i starts at height * i / count and its tip is one step higher, so the last tip
        // touches the full height. Vertices are not shared: 6000 triangles give 18,000 vertices.
        var vertices = new List<Vector3>();
        for (int i = 0; i < count; i++)
        {
            float y = height * i / count;
            vertices.AddRange(new[] { new Vector3(0, y, 0), new Vector3(height * 0.3f, y, 0), new Vector3(0, y + height / count, height * 0.3f) });
        }
        var mesh = new Mesh { Name = name, Vertices = vertices.ToArray(), Triangles = Enumerable.Range(0, vertices.Count).ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A level without a mesh counts as 0 triangles, so the array keeps one entry per level.
    /// </summary>
    static int[] TrianglesPerLevel(StaticBatcher<Upload>.Cell cell) => cell.Levels.Select(u => u == null ? 0 : u.Mesh.Triangles.Length / 3).ToArray();

    [Fact]
    public void ACellMergesEveryLevelAndAMovedMemberLeavesAndRejoinsItAtEveryLevel()
    {
        // The levels have 6, 3 and 1 triangles; these differing counts let the totals below tell
        // which level was merged.
        var tree = Strip("tree", 6, 4f);
        tree.Distant = Strip("tree far", 3, 4f);
        tree.Distant.Distant = Strip("tree farther", 1, 4f);
        // Under two pixels from level 1 on: a pebble is left out of the distant merges.
        var pebble = Strip("pebble", 2, 0.3f);
        var material = new Material("bark");
        var trees = new List<GameObject>();
        Camera camera = null!, map = null!;
        using var host = TestScene.Build(() =>
        {
            foreach (var (at, mesh) in new[] { (new Vector3(5, 0, 5), tree), (new Vector3(10, 0, 20), tree), (new Vector3(30, 0, 40), tree), (new Vector3(20, 0, 20), pebble) })
            {
                var go = new GameObject(mesh.Name);
                go.Transform.Position = at;
                go.AddComponent<MeshFilter>().Mesh = mesh;
                go.AddComponent<MeshRenderer>().SharedMaterial = material;
                if (mesh == tree) trees.Add(go);
            }
            camera = new GameObject("cam").AddComponent<Camera>();
            map = new GameObject("map").AddComponent<Camera>();
        });
        var uploads = new List<Upload>();
        using var batcher = new StaticBatcher<Upload>(mesh =>
        {
            uploads.Add(new Upload(mesh));
            return uploads[^1];
        });

        // The first Update only takes note of the renderers. They must rest through 20 more before
        // they are merged, and until then they are drawn singly.
        batcher.Update();
        Assert.Empty(batcher.Cells);
        Assert.Equal(4, batcher.Dynamic.Count);
        for (int i = 0; i < 20; i++) batcher.Update();
        var cell = Assert.Single(batcher.Cells);
        Assert.Empty(batcher.Dynamic);
        Assert.Equal(new[] { 20, 9, 3, 3 }, TrianglesPerLevel(cell));
        Assert.Same(cell.Levels[2], cell.Levels[3]);
        // The two equal levels share one upload, which makes three for four levels.
        Assert.Equal(3, uploads.Count);
        // The farthest tree stands at Z 40 and is 4 * 0.3 = 1.2 deep, so 41.2 shows that positions
        // went into the merged vertices.
        Assert.InRange(cell.Levels[1]!.Mesh.Bounds.Max.Z, 41f, 41.3f);

        // Measures from the cell's lowest X face, with Z inside the cell, so the argument is the
        // true distance to the cell.
        Vector3 At(float distance) => new(cell.Bounds.Min.X - distance, 1f, 20f);
        // The order of these picks matters, since a camera's last level affects its next: 107
        // still gives level 1 after 120, and only 100 brings back level 0.
        Assert.Same(cell.Levels[2], cell.Pick(camera, At(300f)));
        Assert.Same(cell.Levels[0], cell.Pick(camera, At(50f)));
        Assert.Same(cell.Levels[1], cell.Pick(camera, At(120f)));
        // Back just inside the threshold the walking view holds its level, whatever a map camera drew in between.
        map.Orthographic = true;
        map.OrthographicSize = 300f;
        Assert.Same(cell.Levels[3], cell.Pick(map, At(120f)));
        Assert.Same(cell.Levels[1], cell.Pick(camera, At(107f)));
        Assert.Same(cell.Levels[0], cell.Pick(camera, At(100f)));

        // A copy is needed because the remerge adds new uploads to the list, and those must not be
        // disposed.
        var before = uploads.ToList();
        trees[1].Transform.Position += new Vector3(1f, 0f, 0f);
        batcher.Update();
        Assert.Same(trees[1].GetComponent<MeshRenderer>(), Assert.Single(batcher.Dynamic));
        cell = Assert.Single(batcher.Cells);
        // The moved tree leaves in the same Update, and two trees with the pebble remain: 2 * 6 +
        // 2 = 14, then 2 * 3 = 6 and 2 * 1 = 2.
        Assert.Equal(new[] { 14, 6, 2, 2 }, TrianglesPerLevel(cell));
        Assert.All(before, u => Assert.True(u.Disposed));

        for (int i = 0; i < 20; i++) batcher.Update();
        cell = Assert.Single(batcher.Cells);
        Assert.Empty(batcher.Dynamic);
        Assert.Equal(new[] { 20, 9, 3, 3 }, TrianglesPerLevel(cell));

        // A renderer that is switched off leaves the merge at once, just as a moved one does.
        trees[2].SetActive(false);
        batcher.Update();
        Assert.Equal(new[] { 14, 6, 2, 2 }, TrianglesPerLevel(Assert.Single(batcher.Cells)));
    }

    [Fact]
    public void SolidMeshesMergeApartFromOpenOnesAndAMirroredMemberKeepsItsFrontFacesOutward()
    {
        var rock = Strip("rock", 2, 1f);
        // The merged normals are compared with the winding below, so the rock needs normals of its
        // own.
        rock.RecalculateNormals();
        rock.Solid = true;
        rock.Distant = Strip("rock far", 1, 1f);
        rock.Distant.Solid = true;
        var boulder = Strip("boulder", 2, 1f);
        boulder.Solid = true;
        // Open at its stand-in: such a mesh cannot have its hidden faces left out at every level.
        boulder.Distant = Strip("boulder far", 1, 1f);
        var sheet = Strip("sheet", 2, 1f);
        var material = new Material("stone");
        using var host = TestScene.Build(() =>
        {
            foreach (var (at, mesh, mirror) in new[] { (new Vector3(5, 0, 5), rock, false), (new Vector3(9, 0, 5), rock, true), (new Vector3(12, 0, 5), boulder, false), (new Vector3(20, 0, 5), sheet, false) })
            {
                var go = new GameObject(mesh.Name);
                go.Transform.Position = at;
                // A negative scale on one axis reverses the winding, so the merge has to turn such
                // triangles round again.
                if (mirror) go.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
                go.AddComponent<MeshFilter>().Mesh = mesh;
                go.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
        });
        using var batcher = new StaticBatcher<Upload>(mesh => new Upload(mesh));
        for (int i = 0; i < 21; i++) batcher.Update();

        var cells = batcher.Cells.ToList();
        Assert.Equal(2, cells.Count);
        var solid = Assert.Single(cells, c => c.Solid);
        Assert.Equal(4, solid.Levels[0]!.Mesh.Triangles.Length / 3);
        Assert.Equal(4, Assert.Single(cells, c => !c.Solid).Levels[0]!.Mesh.Triangles.Length / 3);

        // Each merged triangle's winding still agrees with its normals, the mirrored rock's too.
        var merged = solid.Levels[0]!.Mesh;
        for (int t = 0; t < merged.Triangles.Length; t += 3)
        {
            int a = merged.Triangles[t], b = merged.Triangles[t + 1], c = merged.Triangles[t + 2];
            // The cross product gives the side the winding faces; a positive dot product means the
            // normal points the same way.
            var face = Vector3.Cross(merged.Vertices[b] - merged.Vertices[a], merged.Vertices[c] - merged.Vertices[a]);
            Assert.True(Vector3.Dot(face, merged.Normals[a]) > 0f, $"triangle {t / 3} faces against its normal");
        }
    }

    [Fact]
    public void StaticRenderersMergeWhenFirstSeenBeyondTheFrameBudgetAndSettleLikeAnyOtherOnceMoved()
    {
        // Three cells of 18,000 vertices each: more than a frame's budget for merging.
        var big = Strip("big", 6000, 4f);
        var material = new Material("bark");
        var statics = new List<GameObject>();
        GameObject loose = null!;
        using var host = TestScene.Build(() =>
        {
            foreach (var at in new[] { new Vector3(5, 0, 5), new Vector3(100, 0, 5), new Vector3(200, 0, 5), new Vector3(300, 0, 5) })
            {
                // The count is read before the object is added, so the first three are static and
                // the fourth is not.
                var go = new GameObject("tree") { IsStatic = statics.Count < 3 };
                go.Transform.Position = at;
                go.AddComponent<MeshFilter>().Mesh = big;
                go.AddComponent<MeshRenderer>().SharedMaterial = material;
                if (go.IsStatic) statics.Add(go);
                else loose = go;
            }
        });
        using var batcher = new StaticBatcher<Upload>(mesh => new Upload(mesh));

        batcher.Update();
        // Static renderers skip both the settling time and the budget: all 54,000 vertices are
        // merged in the first Update.
        Assert.Equal(3, batcher.Cells.Count());
        Assert.Same(loose.GetComponent<MeshRenderer>(), Assert.Single(batcher.Dynamic));

        statics[0].Transform.Position += new Vector3(1f, 0f, 0f);
        // Once moved, a static renderer loses its head start: it stays in Dynamic for 20 updates
        // and is merged on the 21st.
        for (int i = 0; i < 20; i++)
        {
            batcher.Update();
            Assert.Contains(statics[0].GetComponent<MeshRenderer>(), batcher.Dynamic);
        }
        batcher.Update();
        Assert.Equal(4, batcher.Cells.Count());
        Assert.Empty(batcher.Dynamic);
    }
    [Fact]
    public void CellsBeyondAFrameBudgetWaitTheirTurnAndAreDrawnOnTheirOwnUntilMerged()
    {
        // Six cells of 18,000 vertices settling in the same frame: three fit a frame's budget, three wait.
        var big = Strip("big", 6000, 4f);
        var material = new Material("bark");
        var renderers = new List<MeshRenderer>();
        using var host = TestScene.Build(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                var go = new GameObject("chest");
                // Spaced 100 apart so that each chest falls in a cell of its own.
                go.Transform.Position = new Vector3(5 + 100 * i, 0, 5);
                go.AddComponent<MeshFilter>().Mesh = big;
                renderers.Add(go.AddComponent<MeshRenderer>());
                renderers[^1].SharedMaterial = material;
            }
        });
        using var batcher = new StaticBatcher<Upload>(mesh => new Upload(mesh));
        for (int i = 0; i < 21; i++) batcher.Update();

        // Each renderer is drawn once: from its merged cell or on its own.
        var merged = batcher.Cells.SelectMany(c => c.Members).ToList();
        Assert.Equal(3, batcher.Cells.Count);
        // Sorting both sides by hash code puts them in a common order, so a renderer that is
        // missing or drawn twice makes the comparison fail.
        Assert.Equal(renderers.OrderBy(r => r.GetHashCode()), merged.Concat(batcher.Dynamic).OrderBy(r => r.GetHashCode()));

        // The three waiting cells have already settled, so one more Update with a new budget
        // merges them.
        batcher.Update();
        Assert.Equal(6, batcher.Cells.Count);
        Assert.Empty(batcher.Dynamic);
    }
}
