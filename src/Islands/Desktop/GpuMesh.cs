/*
 * Turns vertex and triangle arrays into one or more uploaded raylib meshes. Build fills in missing
 * normals, drops unusable triangles and either sends the mesh whole or splits it, renumbering
 * vertices for each part; Upload then copies one part to the card and frees its working memory.
 * The instance owns the uploaded parts until Dispose. Creation and disposal both need a live
 * graphics context.
 */
using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// A mesh on the graphics card, in parts of at most 65,535 vertices (the window library's 16-bit indices).
/// Nothing stays in memory after upload: the drawer draws each part by its vertex array and index buffer on the card.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    const int MaxPartVertices = 65535;
    /// <summary>
    /// Shared by all meshes: only the first bad triangle of the whole run is logged.
    /// </summary>
    static bool warnedBadIndex;

    public readonly List<RL.Mesh> Parts = new();
    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }
    /// <summary>
    /// Counts the source vertices, so one that is repeated in several parts counts once.
    /// </summary>
    public int VertexCount { get; private set; }

    public static GpuMesh From(Mesh mesh) => Build(mesh.Vertices, mesh.Normals, mesh.Colors, mesh.UV, mesh.Triangles, mesh.Name);

    /// <summary>
    /// Normals are recomputed unless there is exactly one per vertex. A mesh without a valid
    /// triangle gives an instance with no Parts, so callers must expect an empty list.
    /// </summary>
    public static GpuMesh Build(Vector3[] vertices, Vector3[] normals, Color32[] colors, Vector2[] uv, int[] triangles, string name)
    {
        var gpu = new GpuMesh { Bounds = Bounds.FromPoints(vertices), VertexCount = vertices.Length };
        if (normals.Length != vertices.Length) normals = SmoothNormals(vertices, triangles);
        // Drops an incomplete last triangle: 8 indices leave 6 usable.
        int usable = triangles.Length - triangles.Length % 3;
        if (vertices.Length <= MaxPartVertices)
        {
            var indices = new List<ushort>(usable);
            for (int t = 0; t < usable; t += 3)
                if (Valid(triangles, t, vertices.Length, name))
                    for (int k = 0; k < 3; k++) indices.Add((ushort)triangles[t + k]);
            // The identity mapping keeps the original numbering, so vertices no triangle uses are
            // uploaded too.
            var all = Enumerable.Range(0, vertices.Length).ToArray();
            if (indices.Count > 0) gpu.Parts.Add(Upload(all, vertices, normals, colors, uv, indices));
            return gpu;
        }
        // Large meshes are cut into parts by triangles, each part with its own vertex numbering.
        var remap = new int[vertices.Length];
        // Lists the source vertex behind each index of the current part; remap is its inverse,
        // with -1 for a vertex not yet in the part.
        var used = new List<int>();
        var part = new List<ushort>();
        Array.Fill(remap, -1);
        for (int t = 0; t < usable; t += 3)
        {
            if (!Valid(triangles, t, vertices.Length, name)) continue;
            // A triangle adds at most three vertices, so the part closes while there is still room
            // for them. With 65,532 used it still goes in; with 65,533 a new part starts, even if
            // its vertices are already present.
            if (used.Count + 3 > MaxPartVertices)
            {
                gpu.Parts.Add(Upload(used.ToArray(), vertices, normals, colors, uv, part));
                // Resets just the entries this part touched, which is cheaper than refilling the
                // whole array.
                foreach (int v in used) remap[v] = -1;
                used.Clear();
                part.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }
                // For example, a part's first triangle 70000, 3, 9 is stored as 0, 1, 2, which
                // fits 16 bits.
                part.Add((ushort)remap[v]);
            }
        }
        if (part.Count > 0) gpu.Parts.Add(Upload(used.ToArray(), vertices, normals, colors, uv, part));
        return gpu;
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison checks both
    /// ends of the range.
    /// </summary>
    static bool Valid(int[] triangles, int t, int vertexCount, string name)
    {
        if ((uint)triangles[t] < (uint)vertexCount && (uint)triangles[t + 1] < (uint)vertexCount && (uint)triangles[t + 2] < (uint)vertexCount) return true;
        if (!warnedBadIndex) Log.Warn($"Mesh {name} has triangle indices outside its vertices; those triangles are skipped");
        warnedBadIndex = true;
        return false;
    }

    /// <summary>
    /// Slot i of the part takes its data from vertex source[i], while indices already refer to
    /// slots. Vertices beyond the end of the colours become white, and those beyond the texture
    /// coordinates get zero.
    /// </summary>
    static RL.Mesh Upload(int[] source, Vector3[] vertices, Vector3[] normals, Color32[] colors, Vector2[] uv, List<ushort> indices)
    {
        var mesh = new RL.Mesh { VertexCount = source.Length, TriangleCount = indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<Color32>();
        var tex = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < source.Length; i++)
        {
            int v = source[i];
            pos[i] = vertices[v];
            nor[i] = normals[v];
            col[i] = v < colors.Length ? colors[v] : new Color32(255, 255, 255);
            tex[i] = v < uv.Length ? uv[v] : Vector2.Zero;
        }
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < indices.Count; i++) idx[i] = indices[i];
        UploadMesh(ref mesh, false);
        // Each pointer is cleared after freeing because UnloadMesh frees these arrays too and
        // would otherwise free them twice.
        MemFree(mesh.Vertices); mesh.Vertices = null;
        MemFree(mesh.Normals); mesh.Normals = null;
        MemFree(mesh.Colors); mesh.Colors = null;
        MemFree(mesh.TexCoords); mesh.TexCoords = null;
        MemFree(mesh.Indices); mesh.Indices = null;
        return mesh;
    }

    /// <summary>
    /// The cross product's length is twice the triangle's area, so larger faces weigh more in the
    /// sum. Corners (0,0,0), (0,0,1), (1,0,0) in that order give (0,1,0), so winding decides the
    /// side.
    /// </summary>
    static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var n = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= n.Length || (uint)b >= n.Length || (uint)c >= n.Length) continue;
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        // Vertices without faces, or whose faces cancel out, point up, since normalising a zero
        // vector gives NaN.
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    /// <summary>
    /// Clearing the list makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var part in Parts) UnloadMesh(part);
        Parts.Clear();
    }
}
