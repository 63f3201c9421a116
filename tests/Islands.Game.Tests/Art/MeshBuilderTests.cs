/*
 * Builds meshes by name and checks their geometry. Closed pairs each solid with a point inside it,
 * and Any adds open, joined and plant meshes and hands the other names on to Closed. The theories
 * use these two tables to test array sizes, normals, bounds, winding and watertightness. The facts
 * after them check placement by worked coordinates, then colours, and last the size and seeding of
 * the nature meshes.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Tests.Art;

public class MeshBuilderTests
{
    static readonly Color Red = Color.FromHex(0xC04040);

    // Closed shapes, each with a point inside it from which every face must point away.
    public static TheoryData<string> ClosedShapes => new() { "box", "cylinder", "tapered", "cone", "sphere", "capsule", "rock", "mirrored box", "lathe" };

    /// <summary>
    /// The point must see each face from behind, so it has to lie well within the solid: a cylinder
    /// standing on the origin with height 2 uses (0, 1, 0). The mirrored box has a negative scale,
    /// which turns the winding round unless the builder makes up for it. The last arm takes any
    /// other name, so a misspelt one would be tested as the lathe.
    /// </summary>
    static (Mesh mesh, Vector3 inside) Closed(string name) => name switch
    {
        "box" => (new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Red).Build(), new Vector3(1, 2, 3)),
        "cylinder" => (new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, Red, 7).Build(), new Vector3(0, 1, 0)),
        "tapered" => (new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, Red, 6, 0.2f).Build(), new Vector3(0, 1, 0)),
        "cone" => (new MeshBuilder().Cone(Vector3.Zero, 1f, 2f, Red, 5).Build(), new Vector3(0, 0.5f, 0)),
        "sphere" => (new MeshBuilder().Sphere(Vector3.One, 2f, Red, 2).Build(), Vector3.One),
        "capsule" => (new MeshBuilder().Capsule(Vector3.Zero, 0.4f, 2f, Red, 8).Build(), Vector3.Zero),
        "rock" => (new MeshBuilder().Rock(Vector3.Zero, 1f, Red, 7).Build(), Vector3.Zero),
        "mirrored box" => (new MeshBuilder().Box(Vector3.Zero, Vector3.One, Red, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0)).Build(), new Vector3(5, 0, 0)),
        _ => (new MeshBuilder().Lathe(Vector3.Zero, new Vector2[] { new(0.5f, 0), new(0.8f, 0.5f), new(0.3f, 1.2f), new(0, 1.4f) }, Red, 6).Build(), new Vector3(0, 0.6f, 0)),
    };

    /// <summary>
    /// The first row repeats the closed shapes, because the checks on arrays and normals apply to
    /// them as well.
    /// </summary>
    public static TheoryData<string> AllMeshes => new()
    {
        "box", "cylinder", "tapered", "cone", "sphere", "capsule", "rock", "mirrored box", "lathe",
        "plane", "double-sided quad", "conifer", "broadleaf", "palm", "cactus", "nature rock", "joined",
    };

    static Mesh Any(string name) => name switch
    {
        "plane" => new MeshBuilder().Plane(Vector3.Zero, new Vector2(4, 2), Red, 4, 2).Build(),
        "double-sided quad" => new MeshBuilder().Quad(Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), Vector3.UnitY, Red, doubleSided: true).Build(),
        "conifer" => NatureMeshes.Conifer(3),
        "broadleaf" => NatureMeshes.Broadleaf(3),
        "palm" => NatureMeshes.Palm(3),
        "cactus" => NatureMeshes.Cactus(3),
        "nature rock" => NatureMeshes.Rock(3, 2f),
        "joined" => new MeshBuilder().Add(NatureMeshes.Conifer(1), Matrix4x4.CreateTranslation(3, 0, 0)).Add(Closed("box").mesh, null, Color.White).Build(),
        _ => Closed(name).mesh,
    };

    [Theory]
    [MemberData(nameof(AllMeshes))]
    public void ArraysMatchIndicesAreValidNormalsAreUnitFaceNormalsAndBoundsFit(string name)
    {
        var m = Any(name);
        int n = m.Vertices.Length;
        Assert.True(n > 0);
        Assert.Equal(n, m.Normals.Length);
        Assert.Equal(n, m.Colors.Length);
        Assert.Equal(n, m.UV.Length);
        Assert.Equal(0, m.Triangles.Length % 3);
        Assert.All(m.Triangles, i => Assert.InRange(i, 0, n - 1));
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            Vector3 a = m.Vertices[m.Triangles[t]], b = m.Vertices[m.Triangles[t + 1]], c = m.Vertices[m.Triangles[t + 2]];
            // The cross product of two edges gives the direction the winding faces. A triangle
            // with no area would give a normal that is not a number, and the dot product check
            // below would then fail.
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (int k = 0; k < 3; k++)
            {
                var normal = m.Normals[m.Triangles[t + k]];
                Assert.InRange(normal.Length(), 0.999f, 1.001f);
                // Flat shading: every corner carries its own face's normal.
                Assert.True(Vector3.Dot(normal, face) > 0.999f, $"{name}: triangle {t / 3} normal does not match its winding");
            }
        }
        Assert.Equal(Bounds.FromPoints(m.Vertices), m.Bounds);
        // The plane is flat in Y, hence the >= there. The quad lies wholly at Z = 0 and so has no
        // depth, which is why it is let off by name.
        Assert.True(m.Bounds.Size.X > 0 && m.Bounds.Size.Y >= 0 && m.Bounds.Size.Z > 0 || name == "double-sided quad");
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesAreWatertightAndFaceOutwards(string name)
    {
        var (m, inside) = Closed(name);
        // Every edge of a closed, consistently wound surface is walked once each way.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Flat shading gives neighbouring faces their own copies of a corner, so edges must be
        // matched by position and not by index. Rounding to four decimals lets copies that differ
        // by a tiny float error share a key.
        static Vector3 Q(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
        for (int t = 0; t < m.Triangles.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var from = Q(m.Vertices[m.Triangles[t + k]]);
                // The remainder closes the triangle: for k = 2 the edge runs from the third corner
                // back to the first.
                var to = Q(m.Vertices[m.Triangles[t + (k + 1) % 3]]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
            // A face points outwards when its normal leans the same way as the line from the inner
            // point to the middle of the face. The first corner's normal is enough, as the three
            // agree under flat shading.
            var centroid = (m.Vertices[m.Triangles[t]] + m.Vertices[m.Triangles[t + 1]] + m.Vertices[m.Triangles[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(m.Normals[m.Triangles[t]], centroid - inside) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
        // A missing opposite edge reads as 0 and fails against a count of at least 1, so a hole or
        // a flipped triangle shows up here.
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{name}: edge {from} -> {to} has no matching opposite edge");
    }

    [Fact]
    public void BoxBoundsAndPlacedPartsLandWhereAsked()
    {
        var box = new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4), Red).Build();
        // The box reaches half its size to each side of its centre: X is 1 ± 1, Y is 2 ± 0.5 and Z
        // is 3 ± 2.
        Assert.Equal(new Vector3(0, 1.5f, 1), box.Bounds.Min);
        Assert.Equal(new Vector3(2, 2.5f, 5), box.Bounds.Max);
        // Six faces of two triangles with three unshared corners each make 36.
        Assert.Equal(36, box.VertexCount);

        // The scale comes first in the product and so acts first, leaving the centre at 10; the
        // other order would put it at 20. The height is near 4, with some room below because a
        // faceted sphere can fall short of the true one.
        var moved = new MeshBuilder().Sphere(Vector3.Zero, 1f, Red, 1, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10, 0, 0)).Build();
        Assert.InRange(moved.Bounds.Center.X, 9.99f, 10.01f);
        Assert.InRange(moved.Bounds.Size.Y, 3.9f, 4.01f);

        var between = new MeshBuilder().CylinderBetween(Vector3.Zero, new Vector3(3, 0, 0), 0.5f, Red, 8).Build();
        Assert.InRange(between.Bounds.Min.X, -0.001f, 0.001f);
        Assert.InRange(between.Bounds.Max.X, 2.999f, 3.001f);
        Assert.InRange(between.Bounds.Size.Y, 0.99f, 1.01f);
    }

    [Fact]
    public void PartsKeepTheirColoursAndATintReplacesThem()
    {
        var b = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.FromHex(0xFF0000)).Cone(new Vector3(0, 1, 0), 1f, 1f, Color.FromHex(0x00FF00), 4);
        var m = b.Build();
        // Parts are appended in the order of the calls, so the first vertex belongs to the box and
        // the last to the cone.
        Assert.Equal(new Color32(255, 0, 0), m.Colors[0]);
        Assert.Equal(new Color32(0, 255, 0), m.Colors[^1]);
        var tinted = new MeshBuilder().Add(m, null, Color.FromHex(0x0000FF)).Build();
        Assert.All(tinted.Colors, c => Assert.Equal(new Color32(0, 0, 255), c));
        Assert.Equal(m.VertexCount, tinted.VertexCount);
    }

    [Fact]
    public void NatureMeshesStandOnTheGroundStayUnderTheVertexBudgetAndFollowTheirSeed()
    {
        // Each height is a nominal one that the limits below are worked out from.
        var kinds = new (string name, Func<int, Mesh> make, float height)[]
        {
            ("conifer", s => NatureMeshes.Conifer(s), 6f), ("broadleaf", s => NatureMeshes.Broadleaf(s), 5f),
            ("palm", s => NatureMeshes.Palm(s), 6f), ("cactus", s => NatureMeshes.Cactus(s), 3f), ("rock", s => NatureMeshes.Rock(s, 1f), 0.4f),
        };
        foreach (var (name, make, height) in kinds)
            for (int seed = 0; seed < 6; seed++)
            {
                var m = make(seed);
                Assert.True(m.VertexCount < 300, $"{name} {seed}: {m.VertexCount} vertices");
                Assert.InRange(m.Bounds.Min.Y, -0.001f, 0.001f);
                // A conifer of nominal height 6 may top out between 4.8 and 10.1, and a rock of
                // 0.4 between 0.32 and 1.14. The fixed 0.5 gives low shapes room to vary.
                Assert.True(m.Bounds.Max.Y > height * 0.8f && m.Bounds.Max.Y < height * 1.6f + 0.5f, $"{name} {seed}: height {m.Bounds.Max.Y}");
                Assert.Equal(m.Vertices, make(seed).Vertices);
                // Neighbouring seeds must differ, so the last round also builds seed 6.
                Assert.NotEqual(m.Vertices, make(seed + 1).Vertices);
            }
    }
}
