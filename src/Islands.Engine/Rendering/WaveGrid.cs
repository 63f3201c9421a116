using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// The flat grid the water's waves move: fine in the middle, each ring outside it with cells twice as wide, all
/// corners on one lattice so that the grid can follow the camera in steps of its coarsest cell. The coarser cells
/// next to a finer ring take its corners on their inner edge, so no ring leaves a crack along the next.
/// The vertex colour's red is 1 where the middle's waves may rise (the corners of the fine cells inside its edge)
/// and 0 elsewhere.
/// </summary>
public static class WaveGrid
{
    /// <summary>Half the side of each ring's outer square, in fine cells, from the middle out; each a multiple of the coarsest cell.</summary>
    static readonly int[] RingHalves = { 12, 20, 32 };

    /// <summary>The fine cell's side for a grid of the given half side.</summary>
    public static float FineCell(float radius) => radius / RingHalves[^1];

    /// <summary>The coarsest cell's side: the grid follows the camera in whole steps of it.</summary>
    public static float CoarseCell(float radius) => FineCell(radius) * (1 << (RingHalves.Length - 1));

    /// <summary>Half the side of the fine middle, where the waves may rise.</summary>
    public static float MiddleHalf(float radius) => FineCell(radius) * RingHalves[0];

    public static Mesh Build(float radius)
    {
        float cell = FineCell(radius);
        var index = new Dictionary<(int x, int z), int>();
        var verts = new List<Vector3>();
        var colors = new List<Color32>();
        var tris = new List<int>();
        int Corner(int x, int z)
        {
            if (index.TryGetValue((x, z), out int i)) return i;
            index[(x, z)] = i = verts.Count;
            verts.Add(new Vector3(x * cell, 0f, z * cell));
            bool rises = Math.Max(Math.Abs(x), Math.Abs(z)) < RingHalves[0];
            colors.Add(rises ? new Color32(255, 255, 255) : new Color32(0, 255, 255));
            return i;
        }

        var polygon = new List<(int x, int z, bool corner)>();
        for (int ring = 0; ring < RingHalves.Length; ring++)
        {
            int m = 1 << ring, half = RingHalves[ring], inner = ring > 0 ? RingHalves[ring - 1] : 0;
            for (int z = -half; z < half; z += m)
                for (int x = -half; x < half; x += m)
                {
                    if (x >= -inner && x + m <= inner && z >= -inner && z + m <= inner) continue;
                    var corners = new[] { (x, z), (x, z + m), (x + m, z + m), (x + m, z) };
                    polygon.Clear();
                    for (int k = 0; k < 4; k++)
                    {
                        var (ax, az) = corners[k];
                        var (bx, bz) = corners[(k + 1) % 4];
                        polygon.Add((ax, az, true));
                        if (ring > 0 && OnSquare(ax, az, bx, bz, inner)) polygon.Add(((ax + bx) / 2, (az + bz) / 2, false));
                    }
                    // A fan from a corner whose two sides are whole reaches every corner of the cell without a sliver.
                    int root = 0;
                    for (int k = 0; k < polygon.Count; k++)
                        if (polygon[k].corner && polygon[(k + 1) % polygon.Count].corner && polygon[(k + polygon.Count - 1) % polygon.Count].corner)
                        {
                            root = k;
                            break;
                        }
                    for (int k = 1; k + 1 < polygon.Count; k++)
                    {
                        var a = polygon[root];
                        var b = polygon[(root + k) % polygon.Count];
                        var c = polygon[(root + k + 1) % polygon.Count];
                        tris.Add(Corner(a.x, a.z));
                        tris.Add(Corner(b.x, b.z));
                        tris.Add(Corner(c.x, c.z));
                    }
                }
        }
        var mesh = new Mesh
        {
            Name = "water",
            Vertices = verts.ToArray(),
            Normals = Enumerable.Repeat(Vector3.UnitY, verts.Count).ToArray(),
            Colors = colors.ToArray(),
            Triangles = tris.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Whether the side from a to b lies along the square of half side <paramref name="half"/> around the middle.</summary>
    static bool OnSquare(int ax, int az, int bx, int bz, int half) =>
        (ax == bx && Math.Abs(ax) == half && Math.Max(Math.Abs(az), Math.Abs(bz)) <= half)
        || (az == bz && Math.Abs(az) == half && Math.Max(Math.Abs(ax), Math.Abs(bx)) <= half);
}
