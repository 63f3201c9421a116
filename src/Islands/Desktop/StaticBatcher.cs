using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>
/// Merges mesh renderers that have stood still for a while into one mesh per material, layer and ground cell,
/// so that a forest of trees costs a few draw calls. A merged renderer that moves, changes its mesh or material,
/// or is switched off leaves its cell (which is merged again) and is drawn on its own. Merging is spread over
/// frames by a vertex budget, so a scene's first merge is no pause: until its cell is merged, a renderer is drawn on
/// its own.
/// </summary>
sealed class StaticBatcher : IDisposable
{
    /// <summary>Frames a renderer must stay unchanged before it is merged.</summary>
    const int SettleFrames = 20;
    const float CellSize = 64f;
    /// <summary>Meshes larger than this are drawn on their own; merging them saves nothing.</summary>
    const int MaxMergedVertices = 20000;
    /// <summary>Vertices merged per frame at most (a cell larger than this is still merged, alone).</summary>
    const int MergedVerticesPerFrame = 40000;

    sealed class Tracked
    {
        public int TransformVersion, MeshVersion, StillFrames, SeenFrame;
        public Mesh? Mesh;
        public Material? Material;
        public Cell? Cell;
    }

    internal sealed class Cell
    {
        public readonly HashSet<MeshRenderer> Members = new(ReferenceEqualityComparer.Instance);
        public required (Material material, int layer, int x, int z) Key;
        public Material Material => Key.material;
        public int Layer => Key.layer;
        public GpuMesh? Gpu;
        public Bounds Bounds;
        public bool Dirty = true;
    }

    readonly Dictionary<MeshRenderer, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Material, int layer, int x, int z), Cell> cells = new();
    readonly List<MeshRenderer> dynamic = new();
    int frame;

    /// <summary>Renderers drawn one by one this frame (not merged).</summary>
    public IReadOnlyList<MeshRenderer> Dynamic => dynamic;
    /// <summary>The merged cells ready to draw.</summary>
    public IEnumerable<Cell> Cells => cells.Values.Where(c => !c.Dirty);

    public void Update()
    {
        frame++;
        dynamic.Clear();
        foreach (var r in Renderer.Active.Items)
        {
            if (r is not MeshRenderer mr) continue;
            if (!tracked.TryGetValue(mr, out var t)) tracked[mr] = t = new Tracked();
            t.SeenFrame = frame;
            var mesh = mr.Mesh;
            var material = mr.SharedMaterial;
            bool same = mesh == t.Mesh && material == t.Material && mr.Transform.Version == t.TransformVersion && (mesh?.Version ?? 0) == t.MeshVersion;
            if (!same)
            {
                Leave(mr, t);
                t.Mesh = mesh;
                t.Material = material;
                t.TransformVersion = mr.Transform.Version;
                t.MeshVersion = mesh?.Version ?? 0;
                t.StillFrames = 0;
            }
            else t.StillFrames++;

            if (t.Cell == null && t.StillFrames >= SettleFrames && Mergeable(mesh, material)) Join(mr, t);
        }
        // Renderers switched off or destroyed since the last frame leave their cells.
        List<MeshRenderer>? gone = null;
        foreach (var (mr, t) in tracked)
            if (t.SeenFrame != frame) (gone ??= new()).Add(mr);
        if (gone != null)
            foreach (var mr in gone)
            {
                Leave(mr, tracked[mr]);
                tracked.Remove(mr);
            }
        int budget = MergedVerticesPerFrame;
        foreach (var cell in cells.Values.Where(c => c.Dirty).ToList())
        {
            if (budget <= 0) break;
            budget -= Rebuild(cell);
        }
        foreach (var r in Renderer.Active.Items)
            if (r is MeshRenderer mr && tracked[mr] is { Mesh: not null, Material: not null } t && (t.Cell == null || t.Cell.Dirty)) dynamic.Add(mr);
    }

    static bool Mergeable(Mesh? mesh, Material? material) =>
        mesh != null && material != null && !material.Transparent && mesh.VertexCount > 0 && mesh.VertexCount <= MaxMergedVertices;

    void Join(MeshRenderer mr, Tracked t)
    {
        var centre = mr.Transform.Position;
        var key = (t.Material!, mr.GameObject.Layer, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell { Key = key };
        cell.Members.Add(mr);
        cell.Dirty = true;
        t.Cell = cell;
    }

    static void Leave(MeshRenderer mr, Tracked t)
    {
        if (t.Cell == null) return;
        t.Cell.Members.Remove(mr);
        t.Cell.Dirty = true;
        t.Cell = null;
    }

    /// <summary>Merges the cell again; returns the vertices it merged.</summary>
    int Rebuild(Cell cell)
    {
        cell.Dirty = false;
        cell.Gpu?.Dispose();
        cell.Gpu = null;
        if (cell.Members.Count == 0)
        {
            cells.Remove(cell.Key);
            return 0;
        }
        var merged = Mesh.Combine(cell.Members.Select(m => (m.Mesh!, m.Transform.LocalToWorld)), "static cell");
        cell.Gpu = GpuMesh.From(merged);
        cell.Bounds = cell.Gpu.Bounds;
        return merged.VertexCount;
    }

    public void Dispose()
    {
        foreach (var cell in cells.Values) cell.Gpu?.Dispose();
        cells.Clear();
        tracked.Clear();
    }
}
