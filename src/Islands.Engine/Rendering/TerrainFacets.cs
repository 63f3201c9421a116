using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// The faceted triangles of one square piece of a terrain at a resolution step: each face in the colour of its
/// height band or slope (a little varied), with short skirts below the edges asked for, which hide the seams
/// between pieces of different resolution. A face's colour and normal sit on its last corner, the one a
/// flat-shaded drawer takes them from; every sample point has two copies, so that each face has a last corner of its own.
/// </summary>
public static class TerrainFacets
{
    /// <summary>
    /// The piece from sample (<paramref name="x0"/>, <paramref name="z0"/>) spanning <paramref name="cells"/> cells
    /// each way (clipped to the field), sampled every <paramref name="step"/> cells, with skirts on the
    /// <paramref name="skirts"/> sides.
    /// </summary>
    public static Mesh Build(Terrain terrain, TerrainData data, int x0, int z0, int cells, int step, float skirtDepth, Sides skirts = Sides.All)
    {
        int x1 = Math.Min(x0 + cells, data.Resolution - 1), z1 = Math.Min(z0 + cells, data.Resolution - 1);
        var piece = new Piece(terrain, data, Samples(x0, x1, step), Samples(z0, z1, step), skirtDepth);
        piece.AddSurface();
        piece.AddSkirts(skirts);
        return piece.ToMesh();
    }

    /// <summary>One piece while it is built: its sample columns and rows, and the mesh arrays filled so far.</summary>
    sealed class Piece
    {
        readonly Terrain terrain;
        readonly TerrainData data;
        readonly List<int> xs, zs;
        readonly int w, h;
        readonly float skirtDepth;
        readonly List<Vector3> verts;
        readonly List<int> tris;
        Vector3[] normals;
        Color32[] colors;

        public Piece(Terrain terrain, TerrainData data, List<int> xs, List<int> zs, float skirtDepth)
        {
            this.terrain = terrain;
            this.data = data;
            this.xs = xs;
            this.zs = zs;
            this.skirtDepth = skirtDepth;
            w = xs.Count;
            h = zs.Count;
            int total = w * h * 2 + 8 * (w - 1) + 8 * (h - 1);
            verts = new List<Vector3>(total);
            normals = new Vector3[total];
            colors = new Color32[total];
            tris = new List<int>((w - 1) * (h - 1) * 6 + (w + h) * 12);
            float c = data.CellSize;
            foreach (int z in zs)
                foreach (int x in xs)
                {
                    var p = new Vector3(x * c, data.GetHeight(x, z), z * c);
                    verts.Add(p);
                    verts.Add(p);
                }
        }

        int Point(int i, int j, int copy) => (j * w + i) * 2 + copy;

        /// <summary>Two faces a cell.</summary>
        public void AddSurface()
        {
            for (int j = 0; j + 1 < h; j++)
                for (int i = 0; i + 1 < w; i++)
                {
                    int seed = zs[j] * data.Resolution + xs[i];
                    // Alternating diagonals keep the facets from all leaning one way. A cell leads its faces from its
                    // own first corner's two copies, or (the other diagonal) from that corner and the far corner's
                    // second copy, which no other cell leads from.
                    if (((i + j) & 1) == 0)
                    {
                        Face(Point(i, j + 1, 0), Point(i + 1, j + 1, 0), Point(i, j, 0), seed * 2);
                        Face(Point(i + 1, j + 1, 0), Point(i + 1, j, 0), Point(i, j, 1), seed * 2 + 1);
                    }
                    else
                    {
                        Face(Point(i, j + 1, 0), Point(i + 1, j, 0), Point(i, j, 0), seed * 2);
                        Face(Point(i + 1, j, 0), Point(i, j + 1, 0), Point(i + 1, j + 1, 1), seed * 2 + 1);
                    }
                }
        }

        // The corners come in the order the face's normal is taken in; they are rotated so that the leading copy
        // ends the triangle, which keeps the winding.
        void Face(int a, int b, int lead, int seed)
        {
            var pa = verts[a]; var pb = verts[b]; var pl = verts[lead];
            var n = Vector3.Cross(pa - pl, pb - pl);
            if (n.Y < 0) n = -n;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var color = terrain.ColorAt((pl.Y + pa.Y + pb.Y) / 3f, n.Y);
            float jitter = 0.94f + 0.12f * Hash(seed);
            tris.Add(a); tris.Add(b); tris.Add(lead);
            normals[lead] = n;
            colors[lead] = new Color(color.r * jitter, color.g * jitter, color.b * jitter).ToColor32();
        }

        public void AddSkirts(Sides skirts)
        {
            if (skirts.HasFlag(Sides.NegativeZ)) Skirt(Enumerable.Range(0, w), -Vector3.UnitZ);
            if (skirts.HasFlag(Sides.PositiveZ)) Skirt(Enumerable.Range(0, w).Reverse().Select(i => (h - 1) * w + i), Vector3.UnitZ);
            if (skirts.HasFlag(Sides.NegativeX)) Skirt(Enumerable.Range(0, h).Reverse().Select(j => j * w), -Vector3.UnitX);
            if (skirts.HasFlag(Sides.PositiveX)) Skirt(Enumerable.Range(0, h).Select(j => j * w + w - 1), Vector3.UnitX);
        }

        // Each skirt quad has four corners of its own: its two faces lead from its two bottom corners. Each edge is
        // walked the way that winds its skirt facing out, as the surface winds facing up, so a drawer may cull.
        void Skirt(IEnumerable<int> edge, Vector3 outward)
        {
            var drop = new Vector3(0, skirtDepth, 0);
            int previous = -1;
            foreach (int top in edge)
            {
                if (previous >= 0)
                {
                    int q = verts.Count;
                    verts.Add(verts[Point(previous % w, previous / w, 0)]);
                    verts.Add(verts[Point(top % w, top / w, 0)]);
                    verts.Add(verts[q + 1] - drop);
                    verts.Add(verts[q] - drop);
                    var color = terrain.ColorAt(verts[q + 1].Y, 0f).ToColor32();
                    tris.AddRange(new[] { q, q + 1, q + 2, q, q + 2, q + 3 });
                    normals[q + 2] = normals[q + 3] = outward;
                    colors[q + 2] = colors[q + 3] = color;
                }
                previous = top;
            }
        }

        public Mesh ToMesh()
        {
            Array.Resize(ref normals, verts.Count);
            Array.Resize(ref colors, verts.Count);
            var mesh = new Mesh { Name = "terrain chunk", Vertices = verts.ToArray(), Normals = normals, Colors = colors, Triangles = tris.ToArray() };
            mesh.RecalculateBounds();
            return mesh;
        }
    }

    /// <summary>The four sides of a piece.</summary>
    [Flags]
    public enum Sides { None = 0, NegativeZ = 1, PositiveZ = 2, NegativeX = 4, PositiveX = 8, All = 15 }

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
}
