using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The drawn form of one terrain: square chunks of faceted triangles at the resolution steps of
/// <see cref="TerrainRings"/>, and blocks of chunks that stand for all their chunks where every one of them
/// wants the same coarse step (one draw in place of four far away). Skirts hang only where the piece next door
/// is drawn at another step, or at the terrain's edge.
/// </summary>
sealed class TerrainMeshes : IDisposable
{
    public const int ChunkCells = 32;
    /// <summary>Chunks a side in one block.</summary>
    const int BlockChunks = 2;
    const float SkirtDepth = 3f;
    const TerrainFacets.Sides All = TerrainFacets.Sides.All;

    readonly Terrain terrain;
    readonly TerrainData data;
    readonly Dictionary<(int x, int z, int step, TerrainFacets.Sides skirts), GpuMesh> chunks = new();
    readonly Dictionary<(int x, int z, int step, TerrainFacets.Sides skirts), GpuMesh> blocks = new();
    readonly Bounds?[] bounds;
    /// <summary>The step each chunk is drawn at in the view being selected.</summary>
    readonly int[] steps;
    readonly int blocksPerSide;

    public TerrainMeshes(Terrain terrain, TerrainData data)
    {
        this.terrain = terrain;
        this.data = data;
        DataVersion = data.Version;
        SettingsVersion = terrain.SettingsVersion;
        ChunksPerSide = (data.Resolution - 2) / ChunkCells + 1;
        blocksPerSide = (ChunksPerSide + BlockChunks - 1) / BlockChunks;
        bounds = new Bounds?[ChunksPerSide * ChunksPerSide];
        steps = new int[ChunksPerSide * ChunksPerSide];
        // Every chunk's and block's coarse level is built now, so that a chunk turning into view stands in coarse
        // while its finer level waits for the budget: one hitch at load instead of spikes in play.
        int coarse = TerrainRings.Steps[^1];
        for (int cz = 0; cz < ChunksPerSide; cz++)
            for (int cx = 0; cx < ChunksPerSide; cx++) chunks[(cx, cz, coarse, All)] = Build(cx, cz, 1, coarse, All);
        for (int bz = 0; bz < blocksPerSide; bz++)
            for (int bx = 0; bx < blocksPerSide; bx++) blocks[(bx, bz, coarse, All)] = Build(bx * BlockChunks, bz * BlockChunks, BlockChunks, coarse, All);
    }

    public TerrainData Data => data;
    public int DataVersion { get; }
    public int SettingsVersion { get; }
    public int ChunksPerSide { get; }

    /// <summary>The chunk's box in the terrain's own space (heights above its base).</summary>
    Bounds ChunkBounds(int cx, int cz) => bounds[cz * ChunksPerSide + cx] ??= MeasureChunk(cx, cz);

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
    /// Adds to <paramref name="into"/> the meshes that draw what <paramref name="frustum"/> sees of the terrain at
    /// <paramref name="origin"/> from <paramref name="eye"/>. Building a missing mesh spends one of
    /// <paramref name="builds"/>; with none left, one already built at another step stands in.
    /// </summary>
    public void Select(Frustum frustum, Vector3 origin, Vector3 eye, float near, bool orthographic, ref int builds, List<GpuMesh> into)
    {
        for (int cz = 0; cz < ChunksPerSide; cz++)
            for (int cx = 0; cx < ChunksPerSide; cx++)
            {
                var centre = ChunkBounds(cx, cz).Center + origin;
                steps[cz * ChunksPerSide + cx] = TerrainRings.Step(new Vector2(centre.X - eye.X, centre.Z - eye.Z).Length(), near, orthographic);
            }
        Span<(int cx, int cz, int step)> seen = stackalloc (int, int, int)[BlockChunks * BlockChunks];
        for (int bz = 0; bz < blocksPerSide; bz++)
            for (int bx = 0; bx < blocksPerSide; bx++)
            {
                int count = 0, wanted = 0, inBlock = 0;
                bool same = true;
                for (int cz = bz * BlockChunks; cz < Math.Min(bz * BlockChunks + BlockChunks, ChunksPerSide); cz++)
                    for (int cx = bx * BlockChunks; cx < Math.Min(bx * BlockChunks + BlockChunks, ChunksPerSide); cx++)
                    {
                        var local = ChunkBounds(cx, cz);
                        int step = steps[cz * ChunksPerSide + cx];
                        same &= wanted == 0 || wanted == step;
                        wanted = step;
                        inBlock++;
                        if (frustum.Intersects(new Bounds(local.Min + origin, local.Max + origin))) seen[count++] = (cx, cz, step);
                    }
                if (count == 0) continue;
                // A block seen in half its chunks or fewer is cheaper drawn as those chunks: a draw costs about
                // as much as a few hundred faces.
                if (same && wanted > 1 && count * 2 > inBlock && Block(bx, bz, wanted, ref builds) is { } block)
                {
                    into.Add(block);
                    continue;
                }
                foreach (var (cx, cz, step) in seen[..count]) into.Add(Chunk(cx, cz, step, ref builds));
            }
    }

    GpuMesh? Block(int bx, int bz, int step, ref int builds)
    {
        var key = (bx, bz, step, Skirts(bx * BlockChunks, bz * BlockChunks, BlockChunks, step));
        if (blocks.TryGetValue(key, out var gpu)) return gpu;
        if (builds <= 0) return null;
        builds--;
        return blocks[key] = Build(bx * BlockChunks, bz * BlockChunks, BlockChunks, step, key.Item4);
    }

    /// <summary>The chunk at its step; with no build left, one already built stands in, skirted all round so that no seam opens meanwhile.</summary>
    GpuMesh Chunk(int cx, int cz, int step, ref int builds)
    {
        var key = (cx, cz, step, Skirts(cx, cz, 1, step));
        if (chunks.TryGetValue(key, out var gpu)) return gpu;
        if (builds <= 0)
            foreach (int other in TerrainRings.Steps)
                if (chunks.TryGetValue((cx, cz, other, All), out gpu)) return gpu;
        builds--;
        return chunks[key] = Build(cx, cz, 1, step, key.Item4);
    }

    /// <summary>The sides of the piece of <paramref name="size"/> chunks from chunk (cx, cz) along which a chunk next door is drawn at another step or none lies.</summary>
    TerrainFacets.Sides Skirts(int cx, int cz, int size, int step)
    {
        bool Differs(int x, int z) => x < 0 || z < 0 || x >= ChunksPerSide || z >= ChunksPerSide || steps[z * ChunksPerSide + x] != step;
        var sides = TerrainFacets.Sides.None;
        for (int k = 0; k < size; k++)
        {
            if (Differs(cx + k, cz - 1)) sides |= TerrainFacets.Sides.NegativeZ;
            if (Differs(cx + k, cz + size)) sides |= TerrainFacets.Sides.PositiveZ;
            if (Differs(cx - 1, cz + k)) sides |= TerrainFacets.Sides.NegativeX;
            if (Differs(cx + size, cz + k)) sides |= TerrainFacets.Sides.PositiveX;
        }
        return sides;
    }

    GpuMesh Build(int cx, int cz, int size, int step, TerrainFacets.Sides skirts) =>
        GpuMesh.From(TerrainFacets.Build(terrain, data, cx * ChunkCells, cz * ChunkCells, size * ChunkCells, step, SkirtDepth, skirts));

    public void Dispose()
    {
        foreach (var gpu in chunks.Values.Concat(blocks.Values)) gpu.Dispose();
        chunks.Clear();
        blocks.Clear();
    }
}
