using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// The grass of one terrain in square patches around the camera: each patch is one mesh of tufts (two crossed
/// blades each) placed where the terrain grows grass, as many as the density asks, and a fifth as many in the
/// outer half of the reach, where a tuft is a few pixels high. Patches far from every camera for a while are freed; only a few new ones are built
/// per frame, nearest first.
/// </summary>
sealed class GrassChunks : IDisposable
{
    public const float PatchSize = 16f;
    const int BuildsPerFrame = 6;
    const int UnusedFrames = 300;
    const float OuterShare = 0.2f;

    sealed class Patch
    {
        public GpuMesh? Gpu;
        public Bounds Bounds;
        public int LastUsed;
    }

    readonly Terrain terrain;
    readonly TerrainData data;
    readonly Dictionary<(int x, int z, bool outer), Patch> patches = new();
    readonly List<(float distance, int x, int z, bool outer)> wanted = new();
    float builtDensity = -1f;
    int frame, builtThisFrame;
    bool filled;

    public GrassChunks(Terrain terrain, TerrainData data)
    {
        this.terrain = terrain;
        this.data = data;
    }

    /// <summary>
    /// The patches to draw from a camera at a local position, nearest first, building missing ones as the budget
    /// allows; outer ones are those in the outer half of the reach.
    /// </summary>
    public IEnumerable<(GpuMesh gpu, Bounds localBounds, bool outer)> Visible(Vector3 cameraLocal, float distance, float density)
    {
        if (builtDensity != density)
        {
            Dispose();
            builtDensity = density;
        }
        frame++;
        builtThisFrame = 0;
        // The first patches around the camera are built at once: a hitch at load rather than grass filling in during play.
        int budget = filled ? BuildsPerFrame : int.MaxValue;
        wanted.Clear();
        int lo = (int)MathF.Floor((cameraLocal.X - distance) / PatchSize), hi = (int)MathF.Floor((cameraLocal.X + distance) / PatchSize);
        int loZ = (int)MathF.Floor((cameraLocal.Z - distance) / PatchSize), hiZ = (int)MathF.Floor((cameraLocal.Z + distance) / PatchSize);
        int max = (int)(data.Size / PatchSize);
        for (int z = Math.Max(0, loZ); z <= Math.Min(max, hiZ); z++)
            for (int x = Math.Max(0, lo); x <= Math.Min(max, hi); x++)
            {
                var centre = new Vector2((x + 0.5f) * PatchSize, (z + 0.5f) * PatchSize);
                float d = Vector2.Distance(centre, new Vector2(cameraLocal.X, cameraLocal.Z)) - PatchSize * 0.71f;
                if (d <= distance) wanted.Add((d, x, z, d > distance * 0.5f));
            }
        wanted.Sort((a, b) => a.distance.CompareTo(b.distance));
        filled |= wanted.Count > 0;
        foreach (var (_, x, z, outer) in wanted)
        {
            if (!patches.TryGetValue((x, z, outer), out var patch))
            {
                if (builtThisFrame >= budget) continue;
                builtThisFrame++;
                patches[(x, z, outer)] = patch = Build(x, z, outer ? density * OuterShare : density);
            }
            patch.LastUsed = frame;
            if (patch.Gpu != null) yield return (patch.Gpu, patch.Bounds, outer);
        }
        if (frame % 60 == 0)
            foreach (var key in patches.Where(p => frame - p.Value.LastUsed > UnusedFrames).Select(p => p.Key).ToList())
            {
                patches[key].Gpu?.Dispose();
                patches.Remove(key);
            }
    }

    Patch Build(int px, int pz, float density)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var cols = new List<Color32>();
        var uvs = new List<Vector2>();
        int count = (int)(PatchSize * PatchSize * terrain.GrassPerSquareUnit * density);
        var baseColor = terrain.GrassColor;
        int seed = (pz * 7919 + px) * 131;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            float x = (px + TerrainMeshes.Hash(seed + i * 5)) * PatchSize;
            float z = (pz + TerrainMeshes.Hash(seed + i * 5 + 1)) * PatchSize;
            if (x > data.Size || z > data.Size) continue;
            float h = data.SampleHeight(x, z);
            var normal = data.SampleNormal(x, z);
            if (!terrain.GrowsGrass(h, normal.Y)) continue;
            float height = 0.35f + 0.35f * TerrainMeshes.Hash(seed + i * 5 + 2);
            float turn = TerrainMeshes.Hash(seed + i * 5 + 3) * MathF.PI;
            float shade = 0.8f + 0.35f * TerrainMeshes.Hash(seed + i * 5 + 4);
            var tip = new Color(baseColor.r * shade * 1.15f, baseColor.g * shade * 1.15f, baseColor.b * shade).ToColor32();
            var root = new Color(baseColor.r * shade * 0.55f, baseColor.g * shade * 0.6f, baseColor.b * shade * 0.5f).ToColor32();
            var foot = new Vector3(x, h - 0.05f, z);
            for (int blade = 0; blade < 2; blade++)
            {
                float a = turn + blade * MathF.PI / 2f;
                var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.11f;
                var lean = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * (blade == 0 ? 0.08f : -0.08f);
                verts.Add(foot - side); verts.Add(foot + side); verts.Add(foot + lean + new Vector3(0, height, 0));
                cols.Add(root); cols.Add(root); cols.Add(tip);
                uvs.Add(Vector2.Zero); uvs.Add(Vector2.Zero); uvs.Add(Vector2.UnitY);
                for (int k = 0; k < 3; k++) norms.Add(Vector3.UnitY);
            }
            lo = MathF.Min(lo, foot.Y);
            hi = MathF.Max(hi, foot.Y + height);
        }
        var patch = new Patch();
        if (verts.Count == 0) return patch;
        var tris = Enumerable.Range(0, verts.Count).ToArray();
        patch.Gpu = GpuMesh.Build(verts.ToArray(), norms.ToArray(), cols.ToArray(), uvs.ToArray(), tris, "grass");
        patch.Bounds = new Bounds(new Vector3(px * PatchSize, lo, pz * PatchSize), new Vector3((px + 1) * PatchSize + 0.5f, hi + 0.5f, (pz + 1) * PatchSize + 0.5f));
        return patch;
    }

    public void Dispose()
    {
        foreach (var p in patches.Values) p.Gpu?.Dispose();
        patches.Clear();
        filled = false;
    }
}
