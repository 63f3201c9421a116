using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Merges mesh renderers that have stood still for a while into one mesh per material, layer and ground cell,
/// so that a forest of trees costs a few draw calls. Each cell is merged once per level of detail
/// (<see cref="DetailLevels"/>) and handed to the drawer's upload, which makes its <typeparamref name="TGpu"/>
/// copy; the drawer picks a cell's level by its distance. A merged renderer that moves, changes its mesh or
/// material, or is switched off leaves its cell (which is merged again) and is drawn on its own. What is marked
/// <see cref="GameObject.IsStatic"/> joins when first seen and its cell is merged that same frame, so a scene's
/// first picture is already merged; other merging is spread over frames by a vertex budget, and until its cell is
/// merged a renderer is drawn on its own.
/// </summary>
public sealed class StaticBatcher<TGpu> : IDisposable where TGpu : class, IDisposable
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

    public sealed class Cell
    {
        internal readonly HashSet<MeshRenderer> Members = new(ReferenceEqualityComparer.Instance);
        internal (Material material, int layer, int x, int z, bool solid) Key;
        internal bool Dirty;
        /// <summary>Merged this frame whatever the budget: it holds renderers that are static from the start.</summary>
        internal bool Now;
        /// <summary>The merged copy at each level, none where nothing is left to draw; neighbouring levels that merge the same meshes share one.</summary>
        internal readonly TGpu?[] Levels = new TGpu?[DetailLevels.Count];
        Camera? lastCamera;
        int lastLevel = -1;

        public Material Material => Key.material;
        public int Layer => Key.layer;
        /// <summary>Every member is <see cref="Mesh.Solid"/> (at every level), so the faces turned away may be left out.</summary>
        public bool Solid => Key.solid;
        /// <summary>The box around the full-detail merge, in world space.</summary>
        public Bounds Bounds { get; internal set; }

        /// <summary>
        /// What to draw for <paramref name="camera"/> at <paramref name="eye"/>: the level by the distance to the
        /// cell's nearest corner, held while it stays near its band when the same perspective camera asked last.
        /// </summary>
        public TGpu? Pick(Camera camera, Vector3 eye)
        {
            float distance = Vector3.Distance(Vector3.Clamp(eye, Bounds.Min, Bounds.Max), eye);
            float reference = DetailLevels.ReferenceDistance(camera, distance);
            // A map's orthographic view keeps one scale: it neither needs nor disturbs the walking view's memory.
            if (camera.Orthographic) return Levels[DetailLevels.Choose(reference, -1)];
            int level = DetailLevels.Choose(reference, camera == lastCamera ? lastLevel : -1);
            lastCamera = camera;
            lastLevel = level;
            return Levels[level];
        }

        internal void Release()
        {
            foreach (var gpu in Levels.Distinct<TGpu?>(ReferenceEqualityComparer.Instance)) gpu?.Dispose();
            Array.Clear(Levels);
        }
    }

    readonly Func<Mesh, TGpu> upload;
    readonly Dictionary<MeshRenderer, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Material, int layer, int x, int z, bool solid), Cell> cells = new();
    readonly List<MeshRenderer> dynamic = new();
    // Kept from frame to frame: the cells waiting to be merged, the merged ones (listed anew only after a change),
    // and this frame's renderers with what is tracked of them.
    readonly List<Cell> dirtyCells = new();
    readonly List<Cell> ready = new();
    readonly List<(MeshRenderer renderer, Tracked tracked)> seen = new();
    bool readyChanged = true;
    int frame;

    /// <param name="upload">Makes the drawer's copy of a merged mesh; the batcher disposes it when the cell changes.</param>
    public StaticBatcher(Func<Mesh, TGpu> upload) => this.upload = upload;

    /// <summary>Renderers drawn one by one this frame (not merged).</summary>
    public IReadOnlyList<MeshRenderer> Dynamic => dynamic;
    /// <summary>The merged cells ready to draw.</summary>
    public IReadOnlyList<Cell> Cells
    {
        get
        {
            if (!readyChanged) return ready;
            ready.Clear();
            foreach (var cell in cells.Values)
                if (!cell.Dirty) ready.Add(cell);
            readyChanged = false;
            return ready;
        }
    }

    public void Update()
    {
        frame++;
        dynamic.Clear();
        seen.Clear();
        foreach (var r in Renderer.Active.Items)
        {
            if (r is not MeshRenderer mr) continue;
            bool fresh = false;
            if (!tracked.TryGetValue(mr, out var t))
            {
                tracked[mr] = t = new Tracked();
                fresh = true;
            }
            t.SeenFrame = frame;
            seen.Add((mr, t));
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
            bool fromStart = fresh && mr.GameObject.IsStatic;
            if (fromStart) t.StillFrames = SettleFrames;

            if (t.Cell == null && t.StillFrames >= SettleFrames && Mergeable(mesh, material)) Join(mr, t, fromStart);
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
        int budget = MergedVerticesPerFrame, waiting = 0;
        // By index: the cells left waiting are moved to the front of the list being walked.
        for (int i = 0; i < dirtyCells.Count; i++)
        {
            var cell = dirtyCells[i];
            if (budget <= 0 && !cell.Now) dirtyCells[waiting++] = cell;
            else
            {
                budget -= Rebuild(cell);
                readyChanged = true;
            }
        }
        dirtyCells.RemoveRange(waiting, dirtyCells.Count - waiting);
        foreach (var (mr, t) in seen)
            if (t is { Mesh: not null, Material: not null } && (t.Cell == null || t.Cell.Dirty)) dynamic.Add(mr);
    }

    static bool Mergeable(Mesh? mesh, Material? material) =>
        mesh != null && material != null && !material.Transparent && mesh.VertexCount > 0 && mesh.VertexCount <= MaxMergedVertices;

    void Join(MeshRenderer mr, Tracked t, bool now)
    {
        var centre = mr.Transform.Position;
        var key = (t.Material!, mr.GameObject.Layer, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), SolidAtEveryLevel(t.Mesh!));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell { Key = key };
        cell.Members.Add(mr);
        MarkDirty(cell);
        cell.Now |= now;
        t.Cell = cell;
    }

    void Leave(MeshRenderer mr, Tracked t)
    {
        if (t.Cell == null) return;
        t.Cell.Members.Remove(mr);
        MarkDirty(t.Cell);
        t.Cell = null;
    }

    void MarkDirty(Cell cell)
    {
        if (cell.Dirty) return;
        cell.Dirty = true;
        dirtyCells.Add(cell);
        readyChanged = true;
    }

    /// <summary>Merges the cell again at every level; returns the vertices it merged.</summary>
    int Rebuild(Cell cell)
    {
        cell.Dirty = false;
        cell.Now = false;
        cell.Release();
        if (cell.Members.Count == 0)
        {
            cells.Remove(cell.Key);
            return 0;
        }
        var members = cell.Members.Select(m => (mesh: m.Mesh!, place: m.Transform.LocalToWorld, size: MaxSide(m.Bounds))).ToList();
        int merged = 0;
        List<(Mesh, Matrix4x4)>? previous = null;
        for (int level = 0; level < DetailLevels.Count; level++)
        {
            var parts = new List<(Mesh, Matrix4x4)>(members.Count);
            foreach (var (mesh, place, size) in members)
                if (DetailLevels.MeshAt(mesh, size, level) is { } shown) parts.Add((shown, place));
            if (previous != null && parts.SequenceEqual(previous))
            {
                cell.Levels[level] = cell.Levels[level - 1];
                continue;
            }
            previous = parts;
            if (parts.Count == 0) continue;
            var combined = Mesh.Combine(parts, "static cell");
            if (level == 0) cell.Bounds = combined.Bounds;
            cell.Levels[level] = upload(combined);
            merged += combined.VertexCount;
        }
        return merged;
    }

    static bool SolidAtEveryLevel(Mesh mesh)
    {
        for (Mesh? m = mesh; m != null; m = m.Distant)
            if (!m.Solid) return false;
        return true;
    }

    static float MaxSide(Bounds box) => MathF.Max(box.Size.X, MathF.Max(box.Size.Y, box.Size.Z));

    public void Dispose()
    {
        foreach (var cell in cells.Values) cell.Release();
        cells.Clear();
        dirtyCells.Clear();
        ready.Clear();
        seen.Clear();
        tracked.Clear();
    }
}
