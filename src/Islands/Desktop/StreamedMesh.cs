using System.Numerics;
using Islands.Engine;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// A mesh on the graphics card written anew each frame: the gathered small meshes of a <see cref="SmallMeshBatch"/>,
/// already placed in the world. Its buffers are made once at their largest and only the used part is sent.
/// Positions, normals and colours sit at the window library's attribute places; the texture coordinate is left at
/// its constant, which an untextured draw never reads.
/// </summary>
sealed unsafe class StreamedMesh : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;
    const uint PositionPlace = 0, NormalPlace = 2, ColorPlace = 3;

    readonly uint vao, positions, normals, colors, elements;

    public StreamedMesh()
    {
        vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(vao);
        positions = Attribute(PositionPlace, 3, GlFloat, sizeof(Vector3), false);
        normals = Attribute(NormalPlace, 3, GlFloat, sizeof(Vector3), false);
        colors = Attribute(ColorPlace, 4, GlUnsignedByte, sizeof(Color32), true);
        elements = RL.Rlgl.LoadVertexBufferElement(null, SmallMeshBatch.MaxVertices * 3 * sizeof(ushort), true);
        RL.Rlgl.DisableVertexArray();
    }

    /// <summary>The vertex array to draw <see cref="IndexCount"/> indices from after <see cref="Send"/>.</summary>
    public uint VertexArray => vao;
    public int IndexCount { get; private set; }

    static uint Attribute(uint place, int components, int type, int size, bool normalized)
    {
        uint buffer = RL.Rlgl.LoadVertexBuffer(null, SmallMeshBatch.MaxVertices * size, true);
        RL.Rlgl.SetVertexAttribute(place, components, type, normalized, 0, 0);
        RL.Rlgl.EnableVertexAttribute(place);
        return buffer;
    }

    /// <summary>Sends the batch's vertices and indices; the vertex array stays bound, so the index buffer written is its own.</summary>
    public void Send(SmallMeshBatch batch)
    {
        RL.Rlgl.EnableVertexArray(vao);
        fixed (Vector3* p = batch.Positions) RL.Rlgl.UpdateVertexBuffer(positions, p, batch.VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* n = batch.Normals) RL.Rlgl.UpdateVertexBuffer(normals, n, batch.VertexCount * sizeof(Vector3), 0);
        fixed (Color32* c = batch.Colors) RL.Rlgl.UpdateVertexBuffer(colors, c, batch.VertexCount * sizeof(Color32), 0);
        fixed (ushort* i = batch.Indices) RL.Rlgl.UpdateVertexBufferElements(elements, i, batch.IndexCount * sizeof(ushort), 0);
        IndexCount = batch.IndexCount;
    }

    public void Dispose()
    {
        RL.Rlgl.UnloadVertexArray(vao);
        RL.Rlgl.UnloadVertexBuffer(positions);
        RL.Rlgl.UnloadVertexBuffer(normals);
        RL.Rlgl.UnloadVertexBuffer(colors);
        RL.Rlgl.UnloadVertexBuffer(elements);
    }
}
