/*
 * Checks how SmallMeshBatch joins small meshes into shared vertex and index arrays, and which
 * meshes it accepts. One test adds two placed and tinted triangles, reads the arrays back by
 * position, then clears the batch. The other fills a batch until Add returns false, then asks
 * Takes about meshes and materials that differ from an accepted pair in one respect. Both get
 * their meshes from Triangle.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class SmallMeshBatchTests
{
    /// <summary>
    /// Extra vertices belong to no triangle, so they raise the vertex count while the index count
    /// stays at 3. Triangle(n - 3) therefore has exactly n vertices.
    /// </summary>
    static Mesh Triangle(int extraVertices = 0)
    {
        var vertices = new List<Vector3> { new(0, 0, 0), new(1, 0, 0), new(0, 1, 0) };
        for (int i = 0; i < extraVertices; i++) vertices.Add(new Vector3(i, 0, 0));
        return new Mesh
        {
            Vertices = vertices.ToArray(),
            Normals = Enumerable.Repeat(Vector3.UnitZ, vertices.Count).ToArray(),
            Colors = Enumerable.Repeat(new Color32(200, 100, 50, 255), vertices.Count).ToArray(),
            Triangles = new[] { 0, 1, 2 },
        };
    }

    [Fact]
    public void MeshesArePlacedTintedAndNumberedAfterThoseBeforeThem()
    {
        var batch = new SmallMeshBatch();
        var mesh = Triangle();
        // A bad triangle names a vertex the mesh lacks: it is left out, the good one stays.
        mesh.Triangles = new[] { 0, 1, 2, 0, 1, 7 };
        Assert.True(batch.Add(mesh, Matrix4x4.CreateTranslation(5, 0, 0), new Color32(255, 255, 255, 255)));
        // Stretched along x and turned a quarter round y: the normal stays square to the face and of unit length.
        var place = Matrix4x4.CreateScale(4f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 2, 0);
        Assert.True(batch.Add(Triangle(), place, new Color32(128, 255, 0, 255)));

        Assert.Equal(6, batch.VertexCount);
        // The second mesh's 0, 1, 2 come back as 3, 4, 5, shifted by the three vertices before
        // them.
        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, batch.Indices.ToArray());
        Assert.Equal(new Vector3(6, 0, 0), batch.Positions[1]);
        Assert.True(Vector3.Distance(Vector3.Transform(new Vector3(1, 0, 0), place), batch.Positions[4]) < 1e-5f);
        var n = batch.Normals[4];
        Assert.InRange(n.Length(), 0.999f, 1.001f);
        Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.CreateRotationY(MathF.PI / 2f)), n) < 1e-5f);
        Assert.Equal(new Color32(200, 100, 50, 255), batch.Colors[0]);
        // Mesh colour times tint over 255, channel by channel: 200 * 128 / 255 = 100.4 gives 100,
        // 100 * 255 / 255 stays 100, and 50 * 0 gives 0.
        Assert.Equal(new Color32(100, 100, 0, 255), batch.Colors[3]);

        batch.Clear();
        Assert.Equal(0, batch.VertexCount);
        Assert.Equal(0, batch.IndexCount);
    }

    [Fact]
    public void AFullBatchRefusesTheNextMeshWholeAndOnlySmallUntexturedOpaqueLitMeshesAreTaken()
    {
        var batch = new SmallMeshBatch();
        var big = Triangle(SmallMeshBatch.MaxMeshVertices - 3);
        int fitted = 0;
        while (batch.Add(big, Matrix4x4.Identity, new Color32(255, 255, 255, 255))) fitted++;
        // Whole division, as a mesh is never split to fill the room left. The two counts below
        // show that the refused mesh left nothing behind.
        Assert.Equal(SmallMeshBatch.MaxVertices / SmallMeshBatch.MaxMeshVertices, fitted);
        Assert.Equal(fitted * SmallMeshBatch.MaxMeshVertices, batch.VertexCount);
        Assert.Equal(fitted * 3, batch.IndexCount);

        var plain = new Material("plain");
        Assert.True(SmallMeshBatch.Takes(Triangle(), plain));
        // Three vertices over the limit; the mesh added above sits exactly on it.
        Assert.False(SmallMeshBatch.Takes(Triangle(SmallMeshBatch.MaxMeshVertices), plain));
        Assert.False(SmallMeshBatch.Takes(Triangle(), new Material("glass") { Transparent = true }));
        Assert.False(SmallMeshBatch.Takes(Triangle(), new Material("glow") { Unlit = true }));
        Assert.False(SmallMeshBatch.Takes(Triangle(), new Material("bark") { MainTexture = new Texture2D(2, 2) }));
        var bare = Triangle();
        bare.Normals = Array.Empty<Vector3>();
        Assert.False(SmallMeshBatch.Takes(bare, plain));
    }
}
