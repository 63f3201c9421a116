using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Joins coloured parts into one flat-shaded mesh: every triangle gets three vertices of its own carrying the
/// face normal and the part's colour, so the low-poly facets show under any light. Each part may be placed by a
/// local transform (System.Numerics row-vector convention, <c>Vector3.Transform(p, m)</c>). Front faces are the
/// ones whose normal <c>Cross(b - a, c - a)</c> points out of the shape.
/// <code>var b = new MeshBuilder(); b.Box(center, size, colour); b.Cylinder(...); var mesh = b.Build("Crate");</code>
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> corners = new();
    readonly List<Color32> faceColors = new();
    // The part being made, in its own space, each triangle already wound to face outwards.
    readonly List<(Vector3 a, Vector3 b, Vector3 c)> part = new();
    readonly RandomSource? shadeRandom;
    readonly float shadeVariation;

    public MeshBuilder() { }

    /// <summary>A builder that brightens or darkens each face by up to <paramref name="shadeVariation"/> (0 to 1), seeded, for a hand-cut look.</summary>
    public MeshBuilder(float shadeVariation, int seed)
    {
        this.shadeVariation = Math.Clamp(shadeVariation, 0f, 1f);
        shadeRandom = new RandomSource(seed);
    }

    public int TriangleCount => faceColors.Count;
    public int VertexCount => corners.Count;

    /// <summary>An axis-aligned box, then placed by the transform.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Matrix4x4? transform = null)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int axis = 0; axis < 3; axis++)
        {
            var n = axes[axis];
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            float hn = Vector3.Dot(h, n), hu = Vector3.Dot(h, u), hv = Vector3.Dot(h, v);
            for (float side = 1f; side >= -1f; side -= 2f)
            {
                var c = center + n * (hn * side);
                QuadOut(c - u * hu - v * hv, c + u * hu - v * hv, c + u * hu + v * hv, c - u * hu + v * hv, n * side);
            }
        }
        return Emit(color, transform);
    }

    /// <summary>
    /// A cylinder standing on <paramref name="bottom"/> along +y; <paramref name="topRadius"/> tapers it (0 makes a cone).
    /// </summary>
    public MeshBuilder Cylinder(Vector3 bottom, float radius, float height, Color color, int segments = 8,
        float? topRadius = null, bool caps = true, Matrix4x4? transform = null)
    {
        LatheProfile(bottom, stackalloc Vector2[] { new(radius, 0f), new(topRadius ?? radius, height) }, segments, caps, caps);
        return Emit(color, transform);
    }

    /// <summary>A tapered cylinder from one point to another, for branches, handles and bent trunks.</summary>
    public MeshBuilder CylinderBetween(Vector3 from, Vector3 to, float radius, Color color, int segments = 8,
        float? topRadius = null, bool caps = true, Matrix4x4? transform = null)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f) return this;
        var place = Matrix4x4.CreateFromQuaternion(FromUp(axis / length)) * Matrix4x4.CreateTranslation(from);
        LatheProfile(Vector3.Zero, stackalloc Vector2[] { new(radius, 0f), new(topRadius ?? radius, length) }, segments, caps, caps);
        return Emit(color, transform.HasValue ? place * transform.Value : place);
    }

    /// <summary>A cone standing on <paramref name="bottom"/> with its tip <paramref name="height"/> above.</summary>
    public MeshBuilder Cone(Vector3 bottom, float radius, float height, Color color, int segments = 8, bool cap = true,
        Matrix4x4? transform = null)
    {
        LatheProfile(bottom, stackalloc Vector2[] { new(radius, 0f), new(0f, height) }, segments, cap, false);
        return Emit(color, transform);
    }

    /// <summary>
    /// A surface of revolution about the +y axis through <paramref name="bottom"/>: each profile point is (radius,
    /// height), from the bottom up. Ends with a radius above zero are closed by flat caps when asked.
    /// </summary>
    public MeshBuilder Lathe(Vector3 bottom, ReadOnlySpan<Vector2> profile, Color color, int segments = 8,
        bool capBottom = true, bool capTop = true, Matrix4x4? transform = null)
    {
        LatheProfile(bottom, profile, segments, capBottom, capTop);
        return Emit(color, transform);
    }

    /// <summary>A low-poly icosphere: 0 subdivisions give 20 faces, 1 gives 80, 2 gives 320.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int subdivisions = 1, Matrix4x4? transform = null)
    {
        foreach (var (a, b, c) in Icosphere.Triangles(subdivisions))
            part.Add((center + a * radius, center + b * radius, center + c * radius));
        return Emit(color, transform);
    }

    /// <summary>An octahedron with its corners <paramref name="radius"/> from the centre: the coarsest round blob, 8 faces.</summary>
    public MeshBuilder Octahedron(Vector3 center, float radius, Color color, Matrix4x4? transform = null)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? 1f : -1f, (corner & 2) == 0 ? 1f : -1f, (corner & 4) == 0 ? 1f : -1f);
            TriangleOut(center + new Vector3(sign.X * radius, 0f, 0f), center + new Vector3(0f, sign.Y * radius, 0f),
                center + new Vector3(0f, 0f, sign.Z * radius), sign);
        }
        return Emit(color, transform);
    }

    /// <summary>A capsule along +y centred on <paramref name="center"/>; <paramref name="height"/> is from tip to tip.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color color, int segments = 8, Matrix4x4? transform = null)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        int rings = Math.Max(2, segments / 4);
        var profile = new Vector2[rings * 2 + 2];
        for (int i = 0; i <= rings; i++)
        {
            float angle = -MathF.PI / 2 + MathF.PI / 2 * i / rings;
            profile[i] = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle) - half);
            profile[profile.Length - 1 - i] = new Vector2(radius * MathF.Cos(angle), -radius * MathF.Sin(angle) + half);
        }
        profile[0].X = 0f;
        profile[^1].X = 0f;
        LatheProfile(center, profile, segments, false, false);
        return Emit(color, transform);
    }

    /// <summary>A flat grid in the xz plane facing +y, <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color, int cellsX = 1, int cellsZ = 1, Matrix4x4? transform = null)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var origin = center - new Vector3(size.X, 0f, size.Y) * 0.5f;
        float dx = size.X / cellsX, dz = size.Y / cellsZ;
        for (int z = 0; z < cellsZ; z++)
            for (int x = 0; x < cellsX; x++)
            {
                var p = origin + new Vector3(x * dx, 0f, z * dz);
                QuadOut(p, p + new Vector3(dx, 0, 0), p + new Vector3(dx, 0, dz), p + new Vector3(0, 0, dz), Vector3.UnitY);
            }
        return Emit(color, transform);
    }

    /// <summary>
    /// A rock: an icosphere pushed in and out by seeded noise, squashed, with its underside cut flat so that it
    /// sits on the ground. The same seed gives the same rock.
    /// </summary>
    public MeshBuilder Rock(Vector3 center, float radius, Color color, int seed, float roughness = 0.3f, int subdivisions = 1,
        Matrix4x4? transform = null)
    {
        var random = new RandomSource(seed);
        var offset = new Vector3(random.Range(0f, 100f), random.Range(0f, 100f), random.Range(0f, 100f));
        var stretch = new Vector3(random.Range(0.85f, 1.25f), random.Range(0.6f, 0.8f), random.Range(0.85f, 1.15f));
        float floor = -random.Range(0.35f, 0.5f);
        Vector3 Shape(Vector3 v)
        {
            float n = Noise3(v * 1.4f + offset) - 0.5f;
            var p = v * (1f + roughness * 2f * n) * stretch;
            return center + new Vector3(p.X, MathF.Max(p.Y, floor * stretch.Y), p.Z) * radius;
        }
        // Displacing each corner by a function of its unit-sphere position keeps shared corners together.
        foreach (var (a, b, c) in Icosphere.Triangles(subdivisions))
            part.Add((Shape(a), Shape(b), Shape(c)));
        return Emit(color, transform);
    }

    /// <summary>
    /// The <see cref="Rock"/> a stand-in of <paramref name="detail"/> draws: past detail 0 one subdivision coarser,
    /// which cuts inside the finer one's faces, and so this much larger to cover as much.
    /// </summary>
    public MeshBuilder StandInRock(Vector3 center, float radius, Color color, int seed, int detail, float roughness = 0.3f) =>
        detail == 0 ? Rock(center, radius, color, seed, roughness) : Rock(center, radius * 1.12f, color, seed, roughness, 0);

    /// <summary>
    /// One triangle as given: its front is the side that <c>Cross(b - a, c - a)</c> points to. A double-sided one
    /// gets a back copy, the two drawn a hair apart so that neither flickers through the other.
    /// </summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, bool doubleSided = false, Matrix4x4? transform = null)
    {
        if (!doubleSided)
        {
            part.Add((a, b, c));
            return Emit(color, transform);
        }
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return this;
        float size = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var lift = Vector3.Normalize(n) * size * 0.004f;
        part.Add((a + lift, b + lift, c + lift));
        part.Add((a - lift, c - lift, b - lift));
        return Emit(color, transform);
    }

    /// <summary>A quad a-b-c-d as given (split along a-c), front and back as for <see cref="Triangle"/>.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, bool doubleSided = false, Matrix4x4? transform = null)
    {
        Triangle(a, b, c, color, doubleSided, transform);
        return Triangle(a, c, d, color, doubleSided, transform);
    }

    /// <summary>Another mesh's triangles, placed by the transform; its colours are kept unless a tint replaces them.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4? transform = null, Color? tint = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        bool mirrored = m.GetDeterminant() < 0f;
        var tris = mesh.Triangles;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int ia = tris[i], ib = tris[i + 1], ic = tris[i + 2];
            if (Math.Max(ia, Math.Max(ib, ic)) >= mesh.Vertices.Length || Math.Min(ia, Math.Min(ib, ic)) < 0) continue;
            var color = tint?.ToColor32() ?? (ia < mesh.Colors.Length ? mesh.Colors[ia] : new Color32(255, 255, 255));
            var a = Vector3.Transform(mesh.Vertices[ia], m);
            var b = Vector3.Transform(mesh.Vertices[ib], m);
            var c = Vector3.Transform(mesh.Vertices[ic], m);
            if (mirrored) (b, c) = (c, b);
            AddFace(a, b, c, color);
        }
        return this;
    }

    /// <summary>The mesh so far: flat normals, vertex colours, UVs projected on each face's main axis, and bounds.</summary>
    public Mesh Build(string name = "mesh")
    {
        int count = corners.Count;
        var vertices = corners.ToArray();
        var normals = new Vector3[count];
        var colors = new Color32[count];
        var uv = new Vector2[count];
        var triangles = new int[count];
        for (int t = 0; t < faceColors.Count; t++)
        {
            int i = t * 3;
            var n = Vector3.Normalize(Vector3.Cross(vertices[i + 1] - vertices[i], vertices[i + 2] - vertices[i]));
            var abs = Vector3.Abs(n);
            for (int k = i; k < i + 3; k++)
            {
                normals[k] = n;
                colors[k] = faceColors[t];
                triangles[k] = k;
                var p = vertices[k];
                uv[k] = abs.Y >= abs.X && abs.Y >= abs.Z ? new Vector2(p.X, p.Z) : abs.X >= abs.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
            }
        }
        var mesh = new Mesh { Name = name, Vertices = vertices, Normals = normals, Colors = colors, UV = uv, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    void LatheProfile(Vector3 bottom, ReadOnlySpan<Vector2> profile, int segments, bool capBottom, bool capTop)
    {
        segments = Math.Max(3, segments);
        Vector3 Ring(Vector2 point, int s)
        {
            float angle = 2f * MathF.PI * (s % segments) / segments;
            return bottom + new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X);
        }
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            for (int s = 0; s < segments; s++)
            {
                float mid = 2f * MathF.PI * (s + 0.5f) / segments;
                var radial = new Vector3(MathF.Cos(mid), 0f, MathF.Sin(mid));
                // The profile's outward normal: its upward tangent turned away from the axis.
                var outward = radial * (p1.Y - p0.Y) + Vector3.UnitY * (p0.X - p1.X);
                QuadOut(Ring(p0, s), Ring(p0, s + 1), Ring(p1, s + 1), Ring(p1, s), outward);
            }
        }
        if (capBottom && profile[0].X > 0f) Cap(bottom + Vector3.UnitY * profile[0].Y, profile[0], -Vector3.UnitY);
        if (capTop && profile[^1].X > 0f) Cap(bottom + Vector3.UnitY * profile[^1].Y, profile[^1], Vector3.UnitY);

        void Cap(Vector3 centre, Vector2 point, Vector3 outward)
        {
            for (int s = 0; s < segments; s++) TriangleOut(centre, Ring(point, s), Ring(point, s + 1), outward);
        }
    }

    void QuadOut(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        TriangleOut(a, b, c, outward);
        TriangleOut(a, c, d, outward);
    }

    void TriangleOut(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) (b, c) = (c, b);
        part.Add((a, b, c));
    }

    MeshBuilder Emit(Color color, Matrix4x4? transform)
    {
        var m = transform ?? Matrix4x4.Identity;
        bool mirrored = m.GetDeterminant() < 0f;
        var baseColor = color;
        foreach (var (a, b, c) in part)
        {
            var ta = Vector3.Transform(a, m);
            var tb = Vector3.Transform(b, m);
            var tc = Vector3.Transform(c, m);
            if (mirrored) (tb, tc) = (tc, tb);
            var shaded = baseColor;
            if (shadeRandom != null)
            {
                float k = 1f + shadeVariation * (shadeRandom.Value * 2f - 1f);
                shaded = new Color(baseColor.r * k, baseColor.g * k, baseColor.b * k, baseColor.a);
            }
            AddFace(ta, tb, tc, shaded.ToColor32());
        }
        part.Clear();
        return this;
    }

    void AddFace(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        // Collapsed faces (a cone's tip ring, a pole) have no normal and draw nothing.
        if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) return;
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        faceColors.Add(color);
    }

    /// <summary>The rotation that turns +y onto <paramref name="direction"/> (a unit vector) by the shortest way.</summary>
    static Quaternion FromUp(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>Smooth 3D noise in [0, 1] from the engine's 2D noise on three planes.</summary>
    internal static float Noise3(Vector3 p) =>
        (Mathf.PerlinNoise(p.X, p.Y) + Mathf.PerlinNoise(p.Y + 31.7f, p.Z) + Mathf.PerlinNoise(p.Z + 57.1f, p.X + 11.3f)) / 3f;
}
