/*
 * Checks the shape of the mesh from WaveGrid.Build, a square reaching Radius from its centre in x
 * and z, with small cells in the middle and larger ones outward. Faces turns the index list into
 * corner triples and Area measures them in plan; the tests use these to look for gaps, cracks and
 * wrong cell sizes. The last test reads the red channel of the vertices.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class WaveGridTests
{
    const float Radius = 120f;

    static IEnumerable<(Vector3 a, Vector3 b, Vector3 c)> Faces(Mesh mesh) =>
        Enumerable.Range(0, mesh.Triangles.Length / 3).Select(t =>
            (mesh.Vertices[mesh.Triangles[t * 3]], mesh.Vertices[mesh.Triangles[t * 3 + 1]], mesh.Vertices[mesh.Triangles[t * 3 + 2]]));

    /// <summary>
    /// Half the cross product in x and z. Height is ignored, and the absolute value makes winding
    /// irrelevant.
    /// </summary>
    static float Area(Vector3 a, Vector3 b, Vector3 c) => MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) / 2f;

    [Fact]
    public void TheGridCoversItsSquareWithoutGapsOrCracksBetweenItsRings()
    {
        var mesh = WaveGrid.Build(Radius);
        var faces = Faces(mesh).ToList();
        Assert.All(faces, f => Assert.True(Area(f.a, f.b, f.c) > 1f, "a sliver face"));
        // The square is 240 a side, 57,600 in area. A gap would lower the sum and an overlap would
        // raise it.
        Assert.Equal(4f * Radius * Radius, faces.Sum(f => Area(f.a, f.b, f.c)), 1f);
        // A corner in the middle of another face's side would open a crack there once the waves lift the corners.
        foreach (var (a, b, c) in faces)
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                foreach (var v in mesh.Vertices)
                {
                    // Position of v along the side, 0 at p and 1 at q. The ends are skipped, since
                    // corners meet there. The sliver check above rules out a division by zero.
                    float along = Vector3.Dot(v - p, q - p) / (q - p).LengthSquared();
                    if (along <= 0.001f || along >= 0.999f) continue;
                    Assert.False(Vector3.Distance(p + (q - p) * along, v) < 0.01f, $"corner {v} lies inside the side {p} to {q}");
                }
    }

    [Fact]
    public void CellsAreFineInTheMiddleAndCoarserOutwardWithFarFewerFacesThanAFineGrid()
    {
        var mesh = WaveGrid.Build(Radius);
        float fine = WaveGrid.FineCell(Radius);
        // Longest side among faces whose centre lies within one fine cell of a square ring at this
        // distance. For a square cell cut in two, that is the diagonal, cell * sqrt 2.
        float Side(float distance) => Faces(mesh)
            .Where(f => MathF.Max(MathF.Abs((f.a + f.b + f.c).X / 3f), MathF.Abs((f.a + f.b + f.c).Z / 3f)) is var d && MathF.Abs(d - distance) < fine)
            .Max(f => MathF.Max(Vector3.Distance(f.a, f.b), MathF.Max(Vector3.Distance(f.b, f.c), Vector3.Distance(f.c, f.a))));
        Assert.Equal(fine * MathF.Sqrt(2f), Side(10f), 3);
        Assert.True(Side(60f) > Side(10f) && Side(110f) > Side(60f));
        Assert.Equal(WaveGrid.CoarseCell(Radius) * MathF.Sqrt(2f), Side(110f), 3);
        int fineGrid = (int)(2f * Radius / fine) * (int)(2f * Radius / fine) * 2;
        Assert.InRange(mesh.Triangles.Length / 3, 1, fineGrid / 3);
    }

    [Fact]
    public void OnlyTheFineMiddleRises()
    {
        var mesh = WaveGrid.Build(Radius);
        float middle = WaveGrid.MiddleHalf(Radius);
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            // The margin puts vertices on the middle's border outside, so they must be 0 like
            // those further out.
            bool inside = MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Z)) < middle - 0.01f;
            Assert.Equal(inside ? 255 : 0, mesh.Colors[i].r);
        }
    }
}
