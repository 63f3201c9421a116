using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The drawn form of one terrain: square chunks of faceted triangles (each face in the colour of its height band
/// or slope, a little varied), at full or half resolution, with short skirts that hide the seams between the two.
/// </summary>
sealed class TerrainMeshes : IDisposable
{
    public const int ChunkCells = 32;
    const float SkirtDepth = 3f;

    readonly Terrain terrain;
    readonly TerrainData data;
    static readonly int[] Steps = { 1, 2, 4 };
    readonly Dictionary<(int x, int z, int step), GpuMesh> chunks = new();
    readonly Bounds?[] bounds;

    public TerrainMeshes(Terrain terrain, TerrainData data)
    {
        this.terrain = terrain;
        this.data = data;
        DataVersion = data.Version;
        SettingsVersion = terrain.SettingsVersion;
        ChunksPerSide = (data.Resolution - 2) / ChunkCells + 1;
        bounds = new Bounds?[ChunksPerSide * ChunksPerSide];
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
    public GpuMesh Chunk(int cx, int cz, int step, ref int builds)
    {
        if (chunks.TryGetValue((cx, cz, step), out var gpu)) return gpu;
        if (builds <= 0)
            foreach (int other in Steps)
                if (chunks.TryGetValue((cx, cz, other), out gpu)) return gpu;
        builds--;
        chunks[(cx, cz, step)] = gpu = Build(cx, cz, step);
        return gpu;
    }

    GpuMesh Build(int cx, int cz, int step)
    {
        int x0 = cx * ChunkCells, z0 = cz * ChunkCells;
        int x1 = Math.Min(x0 + ChunkCells, data.Resolution - 1), z1 = Math.Min(z0 + ChunkCells, data.Resolution - 1);
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var cols = new List<Color32>();
        float c = data.CellSize;
        Vector3 P(int x, int z) => new(x * c, data.GetHeight(x, z), z * c);

        void Face(Vector3 a, Vector3 b, Vector3 d, int seed)
        {
            var n = Vector3.Cross(b - a, d - a);
            if (n.Y < 0) n = -n;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var color = terrain.ColorAt((a.Y + b.Y + d.Y) / 3f, n.Y);
            float jitter = 0.94f + 0.12f * Hash(seed);
            var c32 = new Color(color.r * jitter, color.g * jitter, color.b * jitter).ToColor32();
            verts.Add(a); verts.Add(b); verts.Add(d);
            for (int k = 0; k < 3; k++) { norms.Add(n); cols.Add(c32); }
        }

        for (int z = z0; z < z1; z += step)
            for (int x = x0; x < x1; x += step)
            {
                int xs = Math.Min(x + step, x1), zs = Math.Min(z + step, z1);
                var p00 = P(x, z); var p10 = P(xs, z); var p01 = P(x, zs); var p11 = P(xs, zs);
                int seed = z * data.Resolution + x;
                // Alternating diagonals keep the facets from all leaning one way.
                if (((x / step + z / step) & 1) == 0)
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
        Skirts(verts, norms, cols, x0, z0, x1, z1, step, P);

        var tris = Enumerable.Range(0, verts.Count).ToArray();
        return GpuMesh.Build(verts.ToArray(), norms.ToArray(), cols.ToArray(), Array.Empty<Vector2>(), tris, "terrain chunk");
    }

    void Skirts(List<Vector3> verts, List<Vector3> norms, List<Color32> cols, int x0, int z0, int x1, int z1, int step, Func<int, int, Vector3> p)
    {
        void Wall(Vector3 a, Vector3 b, Vector3 outward)
        {
            var down = new Vector3(0, SkirtDepth, 0);
            var color = terrain.ColorAt(MathF.Min(a.Y, b.Y), 0f).ToColor32();
            foreach (var v in new[] { a, b, b - down, a, b - down, a - down })
            {
                verts.Add(v);
                norms.Add(outward);
                cols.Add(color);
            }
        }
        for (int x = x0; x < x1; x += step)
        {
            int xs = Math.Min(x + step, x1);
            Wall(p(x, z0), p(xs, z0), -Vector3.UnitZ);
            Wall(p(x, z1), p(xs, z1), Vector3.UnitZ);
        }
        for (int z = z0; z < z1; z += step)
        {
            int zs = Math.Min(z + step, z1);
            Wall(p(x0, z), p(x0, zs), -Vector3.UnitX);
            Wall(p(x1, z), p(x1, zs), Vector3.UnitX);
        }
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
