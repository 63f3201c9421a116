using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The drawn form of one terrain: square chunks of faceted triangles (each face in the colour of its height band
/// or slope, a little varied), at full, half or quarter resolution, with short skirts that hide the seams.
/// </summary>
sealed class TerrainMeshes : IDisposable
{
    public const int ChunkCells = 32;
    const float SkirtDepth = 3f;

    readonly Terrain terrain;
    readonly TerrainData data;
    static readonly int[] Steps = { 1, 2, 4 };
    readonly Dictionary<(int x, int z, int step), TerrainChunk> chunks = new();
    readonly Bounds?[] bounds;

    public TerrainMeshes(Terrain terrain, TerrainData data)
    {
        this.terrain = terrain;
        this.data = data;
        DataVersion = data.Version;
        SettingsVersion = terrain.SettingsVersion;
        ChunksPerSide = (data.Resolution - 2) / ChunkCells + 1;
        bounds = new Bounds?[ChunksPerSide * ChunksPerSide];
        // Every chunk's coarse level is built now, so that a chunk turning into view stands in coarse while its
        // finer level waits for the budget: one hitch at load instead of spikes in play.
        for (int cz = 0; cz < ChunksPerSide; cz++)
            for (int cx = 0; cx < ChunksPerSide; cx++) chunks[(cx, cz, Steps[^1])] = Build(cx, cz, Steps[^1]);
    }

    public TerrainData Data => data;
    public int DataVersion { get; }
    public int SettingsVersion { get; }
    public int ChunksPerSide { get; }

    /// <summary>The chunk's box in the terrain's own space (heights above its base).</summary>
    public Bounds ChunkBounds(int cx, int cz) => bounds[cz * ChunksPerSide + cx] ??= MeasureChunk(cx, cz);

    Bounds MeasureChunk(int cx, int cz)
    {
        int x0 = cx * ChunkCells, z0 = cz * ChunkCells;
        int x1 = Math.Min(x0 + ChunkCells, data.Resolution - 1), z1 = Math.Min(z0 + ChunkCells, data.Resolution - 1);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float h = data.GetHeight(x, z);
                lo = MathF.Min(lo, h);
                hi = MathF.Max(hi, h);
            }
        float c = data.CellSize;
        return new Bounds(new Vector3(x0 * c, lo - SkirtDepth, z0 * c), new Vector3(x1 * c, hi, z1 * c));
    }

    /// <summary>
    /// The chunk at the wanted resolution step (1, 2 or 4). Building a missing one spends one of
    /// <paramref name="builds"/>; with none left, a chunk already built at another step stands in.
    /// </summary>
    public TerrainChunk Chunk(int cx, int cz, int step, ref int builds)
    {
        if (chunks.TryGetValue((cx, cz, step), out var gpu)) return gpu;
        if (builds <= 0)
            foreach (int other in Steps)
                if (chunks.TryGetValue((cx, cz, other), out gpu)) return gpu;
        builds--;
        chunks[(cx, cz, step)] = gpu = Build(cx, cz, step);
        return gpu;
    }

    TerrainChunk Build(int cx, int cz, int step)
    {
        int x0 = cx * ChunkCells, z0 = cz * ChunkCells;
        int x1 = Math.Min(x0 + ChunkCells, data.Resolution - 1), z1 = Math.Min(z0 + ChunkCells, data.Resolution - 1);
        var xs = Samples(x0, x1, step);
        var zs = Samples(z0, z1, step);
        int w = xs.Count;
        float c = data.CellSize;
        var verts = new List<Vector3>(w * zs.Count);
        foreach (int z in zs)
            foreach (int x in xs) verts.Add(new Vector3(x * c, data.GetHeight(x, z), z * c));

        var tris = new List<int>();
        var colors = new List<Color32>();
        var normals = new List<Color32>();
        void Face(int a, int b, int d, int seed)
        {
            var n = Vector3.Cross(verts[b] - verts[a], verts[d] - verts[a]);
            if (n.Y < 0) n = -n;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var color = terrain.ColorAt((verts[a].Y + verts[b].Y + verts[d].Y) / 3f, n.Y);
            float jitter = 0.94f + 0.12f * Hash(seed);
            tris.Add(a); tris.Add(b); tris.Add(d);
            colors.Add(new Color(color.r * jitter, color.g * jitter, color.b * jitter).ToColor32());
            normals.Add(new Color(n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f).ToColor32());
        }

        for (int j = 0; j + 1 < zs.Count; j++)
            for (int i = 0; i + 1 < w; i++)
            {
                int p00 = j * w + i, p10 = p00 + 1, p01 = p00 + w, p11 = p01 + 1;
                int seed = zs[j] * data.Resolution + xs[i];
                // Alternating diagonals keep the facets from all leaning one way.
                if (((i + j) & 1) == 0)
                {
                    Face(p00, p01, p11, seed * 2);
                    Face(p00, p11, p10, seed * 2 + 1);
                }
                else
                {
                    Face(p00, p01, p10, seed * 2);
                    Face(p10, p01, p11, seed * 2 + 1);
                }
            }

        // Skirts hang below the four edges and hide the seams between chunks of different resolution.
        void Skirt(IEnumerable<int> edge, Vector3 outward)
        {
            var normal = new Color(outward.X * 0.5f + 0.5f, 0.5f, outward.Z * 0.5f + 0.5f).ToColor32();
            int previous = -1;
            foreach (int top in edge)
            {
                int bottom = verts.Count;
                verts.Add(verts[top] - new Vector3(0, SkirtDepth, 0));
                if (previous >= 0)
                {
                    var color = terrain.ColorAt(verts[top].Y, 0f).ToColor32();
                    tris.AddRange(new[] { previous, top, bottom, previous, bottom, bottom - 1 });
                    colors.Add(color); colors.Add(color);
                    normals.Add(normal); normals.Add(normal);
                }
                previous = top;
            }
        }
        int h = zs.Count;
        Skirt(Enumerable.Range(0, w), -Vector3.UnitZ);
        Skirt(Enumerable.Range(0, w).Select(i => (h - 1) * w + i), Vector3.UnitZ);
        Skirt(Enumerable.Range(0, h).Select(j => j * w), -Vector3.UnitX);
        Skirt(Enumerable.Range(0, h).Select(j => j * w + w - 1), Vector3.UnitX);

        var mesh = GpuMesh.Build(verts.ToArray(), Enumerable.Repeat(Vector3.UnitY, verts.Count).ToArray(), Array.Empty<Color32>(),
            Array.Empty<Vector2>(), tris.ToArray(), "terrain chunk");
        return new TerrainChunk(mesh, colors.ToArray(), normals.ToArray());
    }

    /// <summary>Sample columns from <paramref name="from"/> to <paramref name="to"/> every <paramref name="step"/>, always ending at <paramref name="to"/>.</summary>
    static List<int> Samples(int from, int to, int step)
    {
        var list = new List<int>();
        for (int v = from; v < to; v += step) list.Add(v);
        list.Add(to);
        return list;
    }

    /// <summary>A repeatable value in 0 to 1 for a whole number (face colour variation, grass placement).</summary>
    public static float Hash(int n)
    {
        uint h = (uint)n * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    public void Dispose()
    {
        foreach (var gpu in chunks.Values) gpu.Dispose();
        chunks.Clear();
    }
}
