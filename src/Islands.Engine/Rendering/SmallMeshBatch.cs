using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// Gathers small moving meshes (a figure's limbs, an animal's legs) placed in the world with their tint baked into
/// their vertex colours, so that a frame draws them all in one call instead of one call each. Only meshes whose
/// material has no texture take part: a tint times a white texture is the same colour as the tint in the vertices.
/// The buffers are kept from frame to frame, so gathering allocates nothing once they have grown.
/// </summary>
public sealed class SmallMeshBatch
{
    /// <summary>Meshes larger than this are drawn on their own: placing them on the main thread each frame costs more than a draw.</summary>
    public const int MaxMeshVertices = 1024;
    /// <summary>The most vertices one batch holds (the drawer's 16-bit indices).</summary>
    public const int MaxVertices = 65535;

    Vector3[] positions = new Vector3[1024];
    Vector3[] normals = new Vector3[1024];
    Color32[] colors = new Color32[1024];
    ushort[] indices = new ushort[3072];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, VertexCount);
    public ReadOnlySpan<Color32> Colors => colors.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>A mesh that may join: small, with a normal for each vertex, drawn opaque and lit without a texture.</summary>
    public static bool Takes(Mesh mesh, Material material) =>
        !material.Transparent && !material.Unlit && material.MainTexture == null
        && mesh.VertexCount > 0 && mesh.VertexCount <= MaxMeshVertices && mesh.Normals.Length == mesh.VertexCount;

    /// <summary>
    /// Adds the mesh placed by <paramref name="model"/> and tinted by <paramref name="tint"/>; false, with nothing
    /// added, when the batch has no room left for it. Triangles that name a vertex the mesh lacks are left out.
    /// </summary>
    public bool Add(Mesh mesh, Matrix4x4 model, Color32 tint)
    {
        var source = mesh.Vertices;
        int start = VertexCount;
        if (start + source.Length > MaxVertices) return false;
        Grow(start + source.Length, IndexCount + mesh.Triangles.Length);
        // The inverse's transpose keeps normals square to their faces under uneven scale.
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var sourceNormals = mesh.Normals;
        var sourceColors = mesh.Colors;
        for (int i = 0; i < source.Length; i++)
        {
            positions[start + i] = Vector3.Transform(source[i], model);
            var n = Vector3.TransformNormal(sourceNormals[i], normalMatrix);
            normals[start + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            var c = i < sourceColors.Length ? sourceColors[i] : new Color32(255, 255, 255);
            colors[start + i] = new Color32(Tinted(c.r, tint.r), Tinted(c.g, tint.g), Tinted(c.b, tint.b), Tinted(c.a, tint.a));
        }
        var triangles = mesh.Triangles;
        int count = source.Length;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count) continue;
            indices[IndexCount++] = (ushort)(start + a);
            indices[IndexCount++] = (ushort)(start + b);
            indices[IndexCount++] = (ushort)(start + c);
        }
        VertexCount = start + count;
        return true;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    static byte Tinted(byte value, byte tint) => (byte)((value * tint + 127) / 255);

    void Grow(int vertices, int indexCount)
    {
        if (vertices > positions.Length)
        {
            int size = Math.Min(Math.Max(vertices, positions.Length * 2), MaxVertices);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref colors, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }
}
