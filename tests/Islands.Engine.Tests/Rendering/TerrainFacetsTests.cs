/*
 * Compares the meshes of TerrainFacets.Build with faces worked out here from the height data, and
 * checks the distance rules of TerrainRings. Bumpy supplies the terrain, ReferenceFaces the
 * expected corners and SurfaceFaces the number of surface triangles. The tests rely on one layout:
 * surface triangles come first, in the row order of ReferenceFaces, and skirt triangles follow. A
 * face's colour and normal are read from its third index, called the lead here.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class TerrainFacetsTests
{
    /// <summary>
    /// 65 samples a side make 64 cells, enough for one 64-cell block or four 32-cell chunks.
    /// </summary>
    const int Resolution = 65;
    const float Size = 64f;
    static readonly Color Low = new(1f, 0.5f, 0f), High = new(0f, 0.5f, 1f), Steep = new(0.5f, 0f, 0.5f);

    /// <summary>A bumpy field (every face leans its own way) across two height bands and the steep colour.</summary>
    static Terrain Bumpy()
    {
        var data = new TerrainData(Resolution, Size);
        // The sine product swings 3 either side of 4, where the High band starts, so both bands
        // are used. The hash roughens the pattern.
        for (int z = 0; z < Resolution; z++)
            for (int x = 0; x < Resolution; x++)
                data.SetHeight(x, z, 4f + 3f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.45f) + 0.3f * TerrainFacets.Hash(z * Resolution + x));
        var terrain = new GameObject("Terrain").AddComponent<Terrain>();
        terrain.Data = data;
        terrain.Bands = new[] { new TerrainBand(float.NegativeInfinity, Low), new TerrainBand(4f, High) };
        terrain.SteepColor = Steep;
        return terrain;
    }

    /// <summary>
    /// Two triangles for each coarse cell: 32 cells at step 2 give 16 * 16 * 2 = 512. Skirts are
    /// not counted.
    /// </summary>
    static int SurfaceFaces(int cells, int step) => cells / step * (cells / step) * 2;

    /// <summary>The faces of a cell grid as drawn from shared corners: two a cell, the diagonal alternating from cell to cell.</summary>
    static IEnumerable<(int x, int z)[]> ReferenceFaces(int x0, int z0, int cells, int step)
    {
        for (int j = 0; j < cells / step; j++)
            for (int i = 0; i < cells / step; i++)
            {
                (int, int) P(int di, int dj) => (x0 + (i + di) * step, z0 + (j + dj) * step);
                // Parity counts from the grid's own corner, not the terrain's. A 32-cell chunk is
                // 16 or 8 coarse cells wide at steps 2 and 4, both even, so its diagonals still
                // line up with those of a 64-cell block.
                if (((i + j) & 1) == 0)
                {
                    yield return new[] { P(0, 0), P(0, 1), P(1, 1) };
                    yield return new[] { P(0, 0), P(1, 1), P(1, 0) };
                }
                else
                {
                    yield return new[] { P(0, 0), P(0, 1), P(1, 0) };
                    yield return new[] { P(1, 0), P(0, 1), P(1, 1) };
                }
            }
    }

    [Theory]
    [InlineData(0, 0, 32, 1)]
    [InlineData(32, 0, 32, 2)]
    [InlineData(0, 0, 64, 4)]
    public void EveryFaceCarriesItsOwnColourAndNormalOnALastCornerOfItsOwn(int x0, int z0, int cells, int step)
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Bumpy());
        var data = terrain.Data!;
        var mesh = TerrainFacets.Build(terrain, data, x0, z0, cells, step, 3f);
        var tris = mesh.Triangles;
        var expected = ReferenceFaces(x0, z0, cells, step).ToList();
        Assert.Equal(expected.Count, SurfaceFaces(cells, step));

        var leads = new HashSet<int>();
        // Add returns false for an index already seen. A shared lead would force two faces to take
        // the same colour and normal. Skirt faces are included.
        for (int t = 0; t < tris.Length / 3; t++) Assert.True(leads.Add(tris[t * 3 + 2]), $"face {t} shares its last corner");
        for (int t = 0; t < expected.Count; t++)
        {
            var corners = expected[t].Select(p => new Vector3(p.x * data.CellSize, data.GetHeight(p.x, p.z), p.z * data.CellSize)).ToArray();
            var drawn = Enumerable.Range(0, 3).Select(k => mesh.Vertices[tris[t * 3 + k]]).ToArray();
            // Sorted, because Build may start a face at another corner to get a free lead. Winding
            // is checked separately below.
            Assert.Equal(corners.OrderBy(v => v.X).ThenBy(v => v.Z), drawn.OrderBy(v => v.X).ThenBy(v => v.Z));

            // The reference corners run so that this points up; the flip below keeps it so
            // whatever their order.
            var n = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            if (n.Y < 0) n = -n;
            int lead = tris[t * 3 + 2];
            Assert.True(Vector3.Distance(n, mesh.Normals[lead]) < 1e-4f, $"face {t}: normal {mesh.Normals[lead]}, wanted {n}");
            // One colour for the whole face, taken at the mean height of its corners and its own
            // slope.
            var band = terrain.ColorAt(corners.Average(v => v.Y), n.Y);
            var color = mesh.Colors[lead].ToColor();
            // Allows 6 percent of variation either way plus 0.005, so that a channel wanted at 0
            // still has a range. A wanted 0.5 may be drawn from 0.465 to 0.535.
            foreach (var (got, want) in new[] { (color.r, band.r), (color.g, band.g), (color.b, band.b) })
                Assert.InRange(got, want * 0.94f - 0.005f, want * 1.06f + 0.005f);
        }
        // The skirts hang below the surface's four edges, facing out; every face winds the way it faces, so that the
        // faces turned away from the camera can be culled.
        var skirtNormals = Enumerable.Range(expected.Count, tris.Length / 3 - expected.Count).Select(t => mesh.Normals[tris[t * 3 + 2]]).ToHashSet();
        // No sides are passed to Build here, and skirts on all four are expected.
        Assert.Equal(new[] { -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ }.ToHashSet(), skirtNormals);
        for (int t = 0; t < tris.Length / 3; t++)
        {
            var (a, b, c) = (mesh.Vertices[tris[t * 3]], mesh.Vertices[tris[t * 3 + 1]], mesh.Vertices[tris[t * 3 + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[tris[t * 3 + 2]]) > 0f, $"face {t} winds against its normal");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ABlockDrawsTheSameFacesAsItsFourChunks(int step)
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Bumpy());
        // Turns a face into text made of sorted corners, lead colour and lead normal, so that
        // faces compare regardless of index numbers and order. The count stops before the skirts,
        // which differ between a block and its chunks.
        static IEnumerable<string> Faces(Mesh mesh, int count) => Enumerable.Range(0, count).Select(t =>
        {
            var corners = Enumerable.Range(0, 3).Select(k => mesh.Vertices[mesh.Triangles[t * 3 + k]]).OrderBy(v => v.X).ThenBy(v => v.Z);
            int lead = mesh.Triangles[t * 3 + 2];
            return $"{string.Join(" ", corners)} {mesh.Colors[lead]} {mesh.Normals[lead]}";
        });
        var block = Faces(TerrainFacets.Build(terrain, terrain.Data!, 0, 0, 64, step, 3f), SurfaceFaces(64, step)).ToHashSet();
        var chunks = new[] { (0, 0), (32, 0), (0, 32), (32, 32) }
            .SelectMany(c => Faces(TerrainFacets.Build(terrain, terrain.Data!, c.Item1, c.Item2, 32, step, 3f), SurfaceFaces(32, step))).ToHashSet();
        // A set drops duplicates, so the full count shows that no two faces of the block are
        // alike. At step 2 that is 2048, or four chunks of 512.
        Assert.Equal(SurfaceFaces(64, step), block.Count);
        Assert.Equal(chunks, block);
    }

    [Theory]
    [InlineData(TerrainFacets.Sides.None)]
    [InlineData(TerrainFacets.Sides.NegativeX)]
    [InlineData(TerrainFacets.Sides.PositiveZ | TerrainFacets.Sides.NegativeZ)]
    public void SkirtsHangOnlyOnTheSidesAskedFor(TerrainFacets.Sides sides)
    {
        Terrain terrain = null!;
        using var host = TestScene.Build(() => terrain = Bumpy());
        var mesh = TerrainFacets.Build(terrain, terrain.Data!, 0, 0, 32, 2, 3f, sides);
        var outward = new Dictionary<TerrainFacets.Sides, Vector3>
        {
            [TerrainFacets.Sides.NegativeZ] = -Vector3.UnitZ, [TerrainFacets.Sides.PositiveZ] = Vector3.UnitZ,
            [TerrainFacets.Sides.NegativeX] = -Vector3.UnitX, [TerrainFacets.Sides.PositiveX] = Vector3.UnitX,
        };
        var skirts = Enumerable.Range(SurfaceFaces(32, 2), mesh.Triangles.Length / 3 - SurfaceFaces(32, 2)).Select(t => mesh.Normals[mesh.Triangles[t * 3 + 2]]).ToList();
        // None matches no entry, so the first case expects an empty list and no skirt triangles.
        var wanted = outward.Where(o => sides.HasFlag(o.Key)).Select(o => o.Value).ToList();
        // A side of 32 cells at step 2 has 16 segments with two triangles each: 32 a side, 64 for
        // the case with two sides.
        Assert.Equal(wanted.Count * 16 * 2, skirts.Count);
        Assert.Equal(wanted.ToHashSet(), skirts.ToHashSet());
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
    }

    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(143f, false, 1)]
    [InlineData(144f, false, 2)]
    [InlineData(359f, false, 2)]
    [InlineData(360f, false, 4)]
    [InlineData(0f, true, 4)]
    public void ChunksCoarsenWithDistanceAndOnTheMaps(float distance, bool orthographic, int step)
    {
        float near = TerrainRings.Near(125f, 1f);
        // 125 * 1.15. The cases at 143 and 144 lie either side of it; the next change falls
        // between 359 and 360, and an orthographic view gets step 4 even at distance 0.
        Assert.Equal(143.75f, near);
        Assert.Equal(step, TerrainRings.Step(distance, near, orthographic));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TheChunkUnderTheCameraIsFineAtEveryQualityLevel(float detail)
    {
        // The furthest a camera above a chunk can be from its centre, across the ground: about
        // 88.4. At detail 0.5 a plain halving of 143.75 would give 71.9 and fall short, so Near
        // must not shrink in proportion.
        float halfDiagonal = 125f * MathF.Sqrt(2f) / 2f;
        Assert.Equal(1, TerrainRings.Step(halfDiagonal, TerrainRings.Near(125f, detail), false));
    }
}
