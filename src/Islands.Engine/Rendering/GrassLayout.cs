using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Where a terrain's grass tufts stand and how many of them show by distance. Each 16-unit cell places its tufts
/// from a hashed sequence of its own; a tuft's rank is its place in that sequence (0 to 1), and a tuft shows where
/// its rank is below the share kept at its distance. The share is 1 within a quarter of the reach and falls with
/// the square of the distance beyond (far tufts are a few pixels high and cover the ground as well), to none at
/// the reach. The grass shader shrinks a tuft into the ground over a short fade of rank below the share, so the
/// grass thins smoothly; a patch holds its tufts in rank order, so drawing fewer of them is drawing a prefix.
/// </summary>
public static class GrassLayout
{
    public const float CellSize = 16f;
    /// <summary>The share kept falls below 1 past this share of the reach; every tuft shows at full height within about a quarter of it.</summary>
    const float FullPart = 0.3f;
    const float NearFull = 20f;
    /// <summary>The grass thins out to none over this last share of the reach.</summary>
    const float EdgePart = 0.15f;
    /// <summary>
    /// A tuft grows from nothing to its full height while the share rises this fraction of itself above its rank, and
    /// at least <see cref="LeastFade"/> (where the grass thins out at the reach the share falls fast).
    /// </summary>
    const float Fade = 0.3f;
    const float LeastFade = 0.05f;
    /// <summary>Grass sways within this share of the reach; beyond it the sway moves a tuft by less than a pixel.</summary>
    const float SwayPart = 0.5f;
    /// <summary>Patches are built with the share of their nearest point rounded up to a power of two, down to this many halvings.</summary>
    const int ShareSteps = 6;
    /// <summary>Vertices per tuft: two crossed blades of three corners, the tip last.</summary>
    public const int TuftVertices = 6;
    /// <summary>The tallest a tuft grows: a tuft whose foot is within this below a clearing's box reaches into it.</summary>
    public const float TallestTuft = 0.7f;

    /// <summary>The share of the tufts kept at a distance from the camera (flat), for a reach: the tufts ranked below it show.</summary>
    public static float Share(float distance, float reach) => MathF.Min(1f, Curve(distance, reach));

    /// <summary>The share curve before it is held at 1 near the camera: it rises past 1 there, so the fade ends before the camera.</summary>
    static float Curve(float distance, float reach)
    {
        float f = FullDistance(reach) / MathF.Max(distance, 0.01f);
        return f * f * Math.Clamp((reach - distance) / (reach * EdgePart), 0f, 1f);
    }

    /// <summary>
    /// The distance where the share starts to fall below 1: a share of the reach, but a short reach keeps every tuft
    /// out to where a tuft is still many pixels high (as far as half the reach).
    /// </summary>
    public static float FullDistance(float reach) => MathF.Max(reach * FullPart, MathF.Min(reach * 0.5f, NearFull));

    /// <summary>How much of its height a tuft of a rank shows at a distance: all of it near the camera, none where its rank is not below the share.</summary>
    public static float Shown(float rank, float distance, float reach)
    {
        float curve = Curve(distance, reach);
        return curve <= 0f ? 0f : Math.Clamp((curve - rank) / MathF.Max(curve * Fade, LeastFade), 0f, 1f);
    }

    /// <summary>The grass shader's copy of <see cref="Shown"/>'s curve: the full distance, the reach and the edge's length.</summary>
    public static Vector3 ShaderShape(float reach) => new(FullDistance(reach), reach, reach * EdgePart);

    /// <summary>The grass shader's copy of <see cref="Shown"/>'s fade: the share's fraction and the least.</summary>
    public static Vector2 ShaderFade => new(Fade, LeastFade);

    /// <summary>Whether grass this far from the camera sways.</summary>
    public static bool Sways(float distance, float reach) => distance <= reach * SwayPart;

    /// <summary>The share a patch is built with when its nearest point needs <paramref name="need"/>: a power of two at or above it.</summary>
    public static float BuildShare(float need)
    {
        float share = 1f;
        for (int i = 0; i < ShareSteps && share * 0.5f >= need; i++) share *= 0.5f;
        return share;
    }

    /// <summary>Tufts in one cell's sequence at a density (the terrain's tufts per square unit times the density setting).</summary>
    public static int TuftsPerCell(float perSquareUnit, float density) => (int)(CellSize * CellSize * perSquareUnit * density);

    /// <summary>How many of a cell's <paramref name="count"/> tufts have a rank below <paramref name="share"/>.</summary>
    public static int Kept(float share, int count) => Math.Clamp((int)MathF.Ceiling(share * count), 0, count);

    public static float Rank(int index, int count) => index / (float)count;

    static int Seed(int cellX, int cellZ) => (cellZ * 7919 + cellX) * 131;

    /// <summary>Where the tuft of an index in a cell's sequence stands (local x, z).</summary>
    public static Vector2 Foot(int cellX, int cellZ, int index)
    {
        int seed = Seed(cellX, cellZ) + index * 5;
        return new Vector2((cellX + TerrainFacets.Hash(seed)) * CellSize, (cellZ + TerrainFacets.Hash(seed + 1)) * CellSize);
    }

    /// <summary>
    /// The mesh of a square patch of <paramref name="cells"/> by <paramref name="cells"/> cells from cell
    /// (<paramref name="cellX"/>, <paramref name="cellZ"/>) with the tufts ranked below <paramref name="share"/>
    /// where the terrain grows grass; null where none grows. The tufts are in the order a camera at
    /// <paramref name="eye"/> (local x, z) needs them: by their rank over the share kept at their distance, so that
    /// a camera near there draws a short prefix (<see cref="Needed"/>). Each blade's tip corner stands on its root line
    /// with the tip's offset in the normal (the shader moves it out as far as the tuft shows); the texture
    /// coordinate carries the rank and 1 at the tip. <paramref name="tufts"/> lists the tufts in the mesh's order.
    /// No tuft grows into one of the <paramref name="clearings"/>.
    /// </summary>
    public static Mesh? Build(Terrain terrain, TerrainData data, int cellX, int cellZ, int cells, float density, float share,
        Vector2 eye, float reach, out Tufts tufts, out Bounds bounds, IReadOnlyList<GrassClearing>? clearings = null)
    {
        var origin = terrain.Transform.Position;
        int count = TuftsPerCell(terrain.GrassPerSquareUnit, density);
        int kept = Kept(share, count);
        var placed = new List<(float order, Vector2 at, int cx, int cz, int i, float h)>();
        for (int i = 0; i < kept; i++)
            for (int cz = cellZ; cz < cellZ + cells; cz++)
                for (int cx = cellX; cx < cellX + cells; cx++)
                {
                    var at = Foot(cx, cz, i);
                    if (at.X > data.Size || at.Y > data.Size) continue;
                    float h = data.SampleHeight(at.X, at.Y);
                    if (!terrain.GrowsGrass(h, data.SampleNormal(at.X, at.Y).Y) || Cleared(clearings, origin + new Vector3(at.X, h, at.Y))) continue;
                    placed.Add((Rank(i, count) / MathF.Max(Share(Vector2.Distance(at, eye), reach), 1e-4f), at, cx, cz, i, h));
                }
        placed.Sort((a, b) => a.order.CompareTo(b.order));
        tufts = new Tufts(new Vector2[placed.Count], new float[placed.Count]);
        bounds = default;
        if (placed.Count == 0) return null;
        int n = placed.Count * TuftVertices;
        var verts = new Vector3[n];
        var offsets = new Vector3[n];
        var cols = new Color32[n];
        var uvs = new Vector2[n];
        var baseColor = terrain.GrassColor;
        float lo = float.MaxValue, hi = float.MinValue;
        for (int t = 0; t < placed.Count; t++)
        {
            var (_, at, cx, cz, i, h) = placed[t];
            float rank = Rank(i, count);
            tufts.Feet[t] = at;
            tufts.Ranks[t] = rank;
            int seed = Seed(cx, cz) + i * 5;
            float height = 0.35f + 0.35f * TerrainFacets.Hash(seed + 2);
            float turn = TerrainFacets.Hash(seed + 3) * MathF.PI;
            float shade = 0.8f + 0.35f * TerrainFacets.Hash(seed + 4);
            var tip = new Color(baseColor.r * shade * 1.15f, baseColor.g * shade * 1.15f, baseColor.b * shade).ToColor32();
            var root = new Color(baseColor.r * shade * 0.55f, baseColor.g * shade * 0.6f, baseColor.b * shade * 0.5f).ToColor32();
            var foot = new Vector3(at.X, h - 0.05f, at.Y);
            for (int blade = 0; blade < 2; blade++)
            {
                float a = turn + blade * MathF.PI / 2f;
                var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.11f;
                var lean = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * (blade == 0 ? 0.08f : -0.08f);
                int v = t * TuftVertices + blade * 3;
                verts[v] = foot - side; verts[v + 1] = foot + side; verts[v + 2] = foot;
                offsets[v + 2] = lean + new Vector3(0, height, 0);
                cols[v] = cols[v + 1] = root; cols[v + 2] = tip;
                uvs[v] = uvs[v + 1] = new Vector2(rank, 0f); uvs[v + 2] = new Vector2(rank, 1f);
            }
            lo = MathF.Min(lo, foot.Y);
            hi = MathF.Max(hi, foot.Y + height);
        }
        float span = CellSize * cells;
        // Half a unit around the tufts: the sway and the leaning tips reach a little outside their cells.
        bounds = new Bounds(new Vector3(cellX * CellSize - 0.5f, lo, cellZ * CellSize - 0.5f),
            new Vector3(cellX * CellSize + span + 0.5f, hi + 0.5f, cellZ * CellSize + span + 0.5f));
        return new Mesh { Name = "grass", Vertices = verts, Normals = offsets, Colors = cols, UV = uvs, Triangles = Enumerable.Range(0, n).ToArray() };
    }

    static bool Cleared(IReadOnlyList<GrassClearing>? clearings, Vector3 foot)
    {
        if (clearings == null) return false;
        foreach (var clearing in clearings)
            if (clearing.Covers(foot, TallestTuft)) return true;
        return false;
    }

    /// <summary>How many of a patch's tufts (in its mesh's order) a camera at <paramref name="eye"/> must draw: up to the last one it shows.</summary>
    public static int Needed(Tufts tufts, Vector2 eye, float reach)
    {
        // A tuft shows only within the reach and nearer than the full distance over the root of its rank (the share
        // without its edge): most of the tail is passed over on its squared distance, the bounds a little loose so
        // that rounding never passes over one that shows.
        float full = FullDistance(reach);
        float fullBound = full * full * 1.001f, reachBound = reach * reach * 1.001f;
        for (int t = tufts.Feet.Length - 1; t >= 0; t--)
        {
            float rank = tufts.Ranks[t], squared = Vector2.DistanceSquared(tufts.Feet[t], eye);
            if (squared > reachBound || rank * squared > fullBound) continue;
            if (rank < Share(MathF.Sqrt(squared), reach)) return t + 1;
        }
        return 0;
    }
}

/// <summary>A patch's tufts in its mesh's order: where each stands (local x, z) and its rank.</summary>
public readonly record struct Tufts(Vector2[] Feet, float[] Ranks);
