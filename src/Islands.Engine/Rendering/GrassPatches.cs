using System.Numerics;
using System.Runtime.CompilerServices;

namespace Islands.Engine;

/// <summary>
/// The grass of one terrain in square patches around the camera (<see cref="GrassLayout"/> places the tufts): a
/// cell (16 units) near the camera is a patch of its own, so the view leaves out what is behind it; farther out four
/// cells make one block patch, a quarter of the draws where the grass is thin. A patch holds the tufts its nearest
/// point shows and is drawn as far into its rank order as that point needs. Only a few patches are built per frame,
/// nearest first; until a place's patch is built, what already covers it is drawn instead (its block, its cells,
/// or its older patch with fewer tufts). Patches unused for a while are freed. A patch that a
/// <see cref="GrassClearing"/> comes into, leaves or moves in is built again at once, so a floor just laid never
/// shows grass through it.
/// </summary>
public sealed class GrassPatches<TGpu> : IDisposable where TGpu : class, IDisposable
{
    const int BuildsPerFrame = 6;
    const int UnusedFrames = 300;
    /// <summary>Cells along a block's side.</summary>
    const int BlockCells = 2;
    const float BlockSize = GrassLayout.CellSize * BlockCells;
    /// <summary>A patch with this many times the tufts its place needs is built again smaller when the budget allows.</summary>
    const float Oversized = 4f;

    /// <summary>One draw: the patch's first <see cref="Triangles"/> triangles, swaying or not.</summary>
    public readonly record struct Draw(TGpu Gpu, Bounds LocalBounds, int Triangles, bool Sway);

    sealed class Patch
    {
        public TGpu? Gpu;
        public Bounds Bounds;
        public Tufts Tufts;
        public float Share;
        public int LastUsed;
        /// <summary>The clearings in the patch's place when it was built, each with its version.</summary>
        public int Clearings;
    }

    /// <summary>A cell (level 0) or a block (level 1) by its column and row at that level.</summary>
    readonly record struct Place(int Level, int X, int Z)
    {
        public float Size => Level == 0 ? GrassLayout.CellSize : BlockSize;
        public Place Block => new(1, X / BlockCells, Z / BlockCells);
        public Place Cell(int i) => new(0, X * BlockCells + i % BlockCells, Z * BlockCells + i / BlockCells);
    }

    readonly Terrain terrain;
    readonly TerrainData data;
    readonly Func<Mesh, TGpu> upload;
    readonly Dictionary<Place, Patch> patches = new();
    readonly List<(float distance, Place place)> wanted = new();
    readonly List<(float distance, Draw draw)> found = new();
    readonly HashSet<Place> drawn = new();
    readonly List<GrassClearing> clearings = new();
    int seenClearingChanges = -1;
    Vector2 eye;
    Func<Bounds, bool> inView = _ => true;
    float reach, builtDensity = -1f;
    int frame, budget, count;
    bool filled;

    /// <param name="upload">Makes the drawer's copy of a patch's mesh; this disposes it when the patch is freed.</param>
    public GrassPatches(Terrain terrain, TerrainData data, Func<Mesh, TGpu> upload)
    {
        this.terrain = terrain;
        this.data = data;
        this.upload = upload;
    }

    /// <summary>Patches built since the last <see cref="Visible"/> began (the first frame builds all it wants at once).</summary>
    public int BuiltThisFrame { get; private set; }

    /// <summary>
    /// The draws for a camera at a local position of the patches <paramref name="inView"/> passes (by their local
    /// bounds), nearest first (so the swaying ones come first), building missing patches in reach as the budget allows.
    /// </summary>
    public void Visible(Vector3 cameraLocal, float distance, float density, Func<Bounds, bool> inView, List<Draw> into)
    {
        into.Clear();
        if (builtDensity != density)
        {
            Dispose();
            builtDensity = density;
            count = GrassLayout.TuftsPerCell(terrain.GrassPerSquareUnit, density);
        }
        frame++;
        BuiltThisFrame = 0;
        // The first patches around the camera are built at once: a hitch at load rather than grass filling in during play.
        budget = filled ? BuildsPerFrame : int.MaxValue;
        eye = new Vector2(cameraLocal.X, cameraLocal.Z);
        reach = distance;
        if (count <= 0) return;
        if (seenClearingChanges != GrassClearing.Changes) Clear();
        Want();
        filled |= wanted.Count > 0;
        foreach (var (_, place) in wanted)
            if (budget > 0 && !Holds(place)) Build(place);
        // What is left of the budget rebuilds patches far bigger than their place now needs.
        foreach (var (_, place) in wanted)
            if (budget > 0 && patches.TryGetValue(place, out var patch) && patch.Gpu != null && patch.Share >= Oversized * GrassLayout.BuildShare(Need(place)))
                Build(place);
        found.Clear();
        drawn.Clear();
        this.inView = inView;
        foreach (var (_, place) in wanted) Cover(place);
        found.Sort((a, b) => a.distance.CompareTo(b.distance));
        foreach (var (_, draw) in found) into.Add(draw);
        if (frame % 60 == 0)
            foreach (var key in patches.Where(p => frame - p.Value.LastUsed > UnusedFrames).Select(p => p.Key).ToList())
            {
                patches[key].Gpu?.Dispose();
                patches.Remove(key);
            }
    }

    /// <summary>The places to draw, nearest first: blocks within the reach, split into cells near the camera.</summary>
    void Want()
    {
        wanted.Clear();
        int max = (int)(data.Size / BlockSize);
        int loX = Math.Max(0, (int)MathF.Floor((eye.X - reach) / BlockSize)), hiX = Math.Min(max, (int)MathF.Floor((eye.X + reach) / BlockSize));
        int loZ = Math.Max(0, (int)MathF.Floor((eye.Y - reach) / BlockSize)), hiZ = Math.Min(max, (int)MathF.Floor((eye.Y + reach) / BlockSize));
        float split = GrassLayout.FullDistance(reach);
        for (int z = loZ; z <= hiZ; z++)
            for (int x = loX; x <= hiX; x++)
            {
                var block = new Place(1, x, z);
                float d = Distance(block);
                if (d >= reach) continue;
                if (d > split)
                {
                    wanted.Add((d, block));
                    continue;
                }
                for (int i = 0; i < BlockCells * BlockCells; i++)
                    if (Distance(block.Cell(i)) is var dc && dc < reach) wanted.Add((dc, block.Cell(i)));
            }
        wanted.Sort((a, b) => a.distance.CompareTo(b.distance));
    }

    /// <summary>Draws the place's own patch if it holds what the place needs, else what covers it best.</summary>
    void Cover(Place place)
    {
        float need = Need(place);
        patches.TryGetValue(place, out var own);
        if (own != null && own.Share >= need) Add(place, own);
        else if (place.Level == 1 && CellsHold(place))
            for (int i = 0; i < BlockCells * BlockCells; i++) Add(place.Cell(i), patches[place.Cell(i)]);
        else if (place.Level == 0 && patches.TryGetValue(place.Block, out var block) && block.Share >= need) Add(place.Block, block);
        else if (own != null) Add(place, own);
        else if (place.Level == 0 && patches.TryGetValue(place.Block, out var thinBlock)) Add(place.Block, thinBlock);
        else if (place.Level == 1)
            for (int i = 0; i < BlockCells * BlockCells; i++)
                if (patches.TryGetValue(place.Cell(i), out var cell)) Add(place.Cell(i), cell);
    }

    bool CellsHold(Place block)
    {
        for (int i = 0; i < BlockCells * BlockCells; i++)
            if (!Holds(block.Cell(i))) return false;
        return true;
    }

    bool Holds(Place place) => patches.TryGetValue(place, out var patch) && patch.Share >= Need(place);

    /// <summary>Adds a patch's draw once a frame, as far into its tufts as its nearest point shows.</summary>
    void Add(Place place, Patch patch)
    {
        patch.LastUsed = frame;
        if (patch.Gpu == null || !drawn.Add(place) || !inView(patch.Bounds)) return;
        float d = Distance(place);
        int triangles = GrassLayout.Needed(patch.Tufts, eye, reach) * 2;
        if (triangles > 0) found.Add((d, new Draw(patch.Gpu, patch.Bounds, triangles, GrassLayout.Sways(d, reach))));
    }

    void Build(Place place)
    {
        budget--;
        BuiltThisFrame++;
        if (patches.TryGetValue(place, out var old)) old.Gpu?.Dispose();
        float share = GrassLayout.BuildShare(Need(place));
        int cells = place.Level == 0 ? 1 : BlockCells;
        int inPlace = ClearingsIn(place);
        var mesh = GrassLayout.Build(terrain, data, place.X * cells, place.Z * cells, cells, builtDensity, share, eye, reach, out var tufts, out var bounds, clearings);
        patches[place] = new Patch { Gpu = mesh != null ? upload(mesh) : null, Bounds = bounds, Tufts = tufts, Share = share, Clearings = inPlace };
    }

    /// <summary>
    /// Builds again, outside the budget, every patch in use whose place a clearing has come into, left or moved in,
    /// and frees such a patch not in use.
    /// </summary>
    void Clear()
    {
        seenClearingChanges = GrassClearing.Changes;
        int left = budget;
        foreach (var (place, patch) in patches.Where(p => ClearingsIn(p.Key) != p.Value.Clearings).ToList())
        {
            if (patch.LastUsed >= frame - 1) Build(place);
            else
            {
                patch.Gpu?.Dispose();
                patches.Remove(place);
            }
        }
        budget = left;
    }

    /// <summary>The clearings that reach into the place, into <see cref="clearings"/>; what they are now, as one number.</summary>
    int ClearingsIn(Place place)
    {
        clearings.Clear();
        var origin = terrain.Transform.Position;
        float size = place.Size;
        var lo = new Vector2(origin.X + place.X * size, origin.Z + place.Z * size);
        var hi = lo + new Vector2(size);
        var hash = new HashCode();
        foreach (var clearing in GrassClearing.Active.Items)
            if (clearing.Min.X <= hi.X && clearing.Max.X >= lo.X && clearing.Min.Y <= hi.Y && clearing.Max.Y >= lo.Y)
            {
                clearings.Add(clearing);
                hash.Add(RuntimeHelpers.GetHashCode(clearing));
                hash.Add(clearing.Version);
            }
        return hash.ToHashCode();
    }

    float Need(Place place) => GrassLayout.Share(Distance(place), reach);

    /// <summary>The flat distance from the camera to the place's nearest point.</summary>
    float Distance(Place place)
    {
        float size = place.Size;
        var nearest = Vector2.Clamp(eye, new Vector2(place.X, place.Z) * size, new Vector2(place.X + 1, place.Z + 1) * size);
        return Vector2.Distance(nearest, eye);
    }

    public void Dispose()
    {
        foreach (var p in patches.Values) p.Gpu?.Dispose();
        patches.Clear();
        filled = false;
    }
}
