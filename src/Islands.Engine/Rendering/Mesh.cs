using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Triangle mesh data: vertices, normals, vertex colours, UVs and triangle indices (clockwise seen from the front
/// is not assumed: both the drawer and physics take triangles as given). Change the arrays, then call
/// <see cref="MarkChanged()"/> (or the Recalculate methods) so that drawers upload it again.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; } = "mesh";
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Color32[] Colors { get; set; } = Array.Empty<Color32>();
    public Vector2[] UV { get; set; } = Array.Empty<Vector2>();
    public int[] Triangles { get; set; } = Array.Empty<int>();
    public Bounds Bounds { get; private set; }
    /// <summary>Grows on every change; drawers keep their uploaded copy while it is unchanged.</summary>
    public int Version { get; private set; }
    /// <summary>
    /// A lower-detail stand-in, drawn where this mesh is only a few pixels high (it may carry a coarser one of its
    /// own); none where the mesh is drawn as it is at every distance. Only the drawer reads it.
    /// </summary>
    public Mesh? Distant { get; set; }
    /// <summary>
    /// A closed shape seen only from outside, its front faces (<c>Cross(b - a, c - a)</c>) pointing out of it: the
    /// drawer may leave out the faces turned away from the camera, which are always hidden behind the others.
    /// </summary>
    public bool Solid { get; set; }

    public int VertexCount => Vertices.Length;

    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    /// <summary>The vertices changed and the writer already knows the box around them.</summary>
    public void MarkChanged(Bounds bounds)
    {
        Bounds = bounds;
        Version++;
    }

    /// <summary>Flat or smooth normals from the triangles: smooth averages the faces around each shared vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
        Version++;
    }

    /// <summary>
    /// One mesh from several, each placed by its matrix; vertex colours are kept (white where a part has none). A
    /// mirroring matrix turns its part's triangles round, so their front faces still point the way their normals do.
    /// </summary>
    public static Mesh Combine(IEnumerable<(Mesh mesh, Matrix4x4 transform)> parts, string name = "combined")
    {
        var verts = new List<Vector3>(); var norms = new List<Vector3>(); var cols = new List<Color32>();
        var uvs = new List<Vector2>(); var tris = new List<int>();
        foreach (var (m, t) in parts)
        {
            int start = verts.Count;
            Matrix4x4.Invert(t, out var inv);
            var normalMatrix = Matrix4x4.Transpose(inv);
            for (int i = 0; i < m.Vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(m.Vertices[i], t));
                var nn = i < m.Normals.Length ? Vector3.TransformNormal(m.Normals[i], normalMatrix) : Vector3.UnitY;
                norms.Add(nn.LengthSquared() > 1e-20f ? Vector3.Normalize(nn) : Vector3.UnitY);
                cols.Add(i < m.Colors.Length ? m.Colors[i] : new Color32(255, 255, 255));
                uvs.Add(i < m.UV.Length ? m.UV[i] : Vector2.Zero);
            }
            bool mirrored = t.GetDeterminant() < 0f;
            for (int i = 0; i + 2 < m.Triangles.Length; i += 3)
            {
                tris.Add(start + m.Triangles[i]);
                tris.Add(start + m.Triangles[mirrored ? i + 2 : i + 1]);
                tris.Add(start + m.Triangles[mirrored ? i + 1 : i + 2]);
            }
        }
        var mesh = new Mesh { Name = name, Vertices = verts.ToArray(), Normals = norms.ToArray(), Colors = cols.ToArray(), UV = uvs.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }
}
