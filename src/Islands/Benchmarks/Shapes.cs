/*
 * Builds small meshes in code, each from a Builder that collects triangles and turns them into a
 * Mesh at the end. Cylinder and Cone share Frustum, while Box and Rock lay out their own corners.
 * Corners are never shared between triangles, which gives every facet its own normal and so the
 * flat look. In every shape the corners a, b, c are ordered so that the cross product of b - a and
 * c - a points outwards; new faces must keep that order.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands;

/// <summary>Flat-shaded boxes, cylinders and cones in one vertex colour, for the smoke and benchmark scenes.</summary>
static class Shapes
{
    /// <summary>A box of the given size standing on the origin (y from 0 up).</summary>
    public static Mesh Box(Vector3 size, Color32 color)
    {
        var b = new Builder(color);
        var h = size / 2f;
        // Maps corner signs to positions, with y raised so that -1 lands on 0: for size (2, 3, 2),
        // P(1, 1, 1) is (1, 3, 1).
        Vector3 P(float x, float y, float z) => new(x * h.X, (y + 1f) * h.Y, z * h.Z);
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        b.Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
        b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
        b.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        b.Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1));
        return b.Mesh("box");
    }

    /// <summary>An upright cylinder from y = 0 to <paramref name="height"/>.</summary>
    public static Mesh Cylinder(float radius, float height, int sides, Color32 color) => Frustum(radius, radius, height, sides, color, "cylinder");

    /// <summary>An upright cone from its base at y = 0 to its tip.</summary>
    public static Mesh Cone(float radius, float height, int sides, Color32 color) => Frustum(radius, 0f, height, sides, color, "cone");

    /// <summary>A lumpy rock: a low sphere whose corners are pushed in and out by a seed.</summary>
    public static Mesh Rock(float radius, int seed, Color32 color)
    {
        var b = new Builder(color);
        const int rings = 4, slices = 7;
        var rng = new Random(seed);
        var p = new Vector3[rings + 1, slices];
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s < slices; s++)
            {
                float lat = MathF.PI * r / rings, lon = MathF.Tau * s / slices;
                // Each corner gets its own distance, from 0.75 to just under 1.2 times the radius.
                // Draws run ring by ring, so changing the ring or slice count reshapes the rock of
                // every seed.
                float k = radius * (0.75f + 0.45f * (float)rng.NextDouble());
                // Heights are squashed to 0.7. The rock is centred on the origin, unlike the box,
                // so its lower half lies below y = 0.
                p[r, s] = new Vector3(MathF.Sin(lat) * MathF.Cos(lon) * k, MathF.Cos(lat) * k * 0.7f, MathF.Sin(lat) * MathF.Sin(lon) * k);
            }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                // The last slice joins back to the first, (6 + 1) % 7 = 0, and reuses its
                // displaced corners, so the seam stays closed.
                int t = (s + 1) % slices;
                b.Quad(p[r, s], p[r, t], p[r + 1, t], p[r + 1, s]);
            }
        return b.Mesh("rock");
    }

    /// <summary>
    /// A top radius of 0 turns each side into one triangle and leaves out the lid, as both would
    /// otherwise contain triangles without area.
    /// </summary>
    static Mesh Frustum(float bottom, float top, float height, int sides, Color32 color, string name)
    {
        var b = new Builder(color);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var up = new Vector3(0, height, 0);
            if (top > 0f) b.Quad(d0 * bottom, d0 * top + up, d1 * top + up, d1 * bottom);
            else b.Triangle(d0 * bottom, up, d1 * bottom);
            b.Triangle(Vector3.Zero, d0 * bottom, d1 * bottom);
            if (top > 0f) b.Triangle(up, d1 * top + up, d0 * top + up);
        }
        return b.Mesh(name);
    }

    sealed class Builder(Color32 color)
    {
        readonly List<Vector3> verts = new();
        readonly List<int> tris = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            // The indices are read from the count before the corners are added, so these two
            // statements must stay in this order.
            tris.AddRange(new[] { verts.Count, verts.Count + 1, verts.Count + 2 });
            verts.AddRange(new[] { a, b, c });
        }

        /// <summary>
        /// The corners must go round the outline, since the split runs from a to c.
        /// </summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh Mesh(string name)
        {
            var mesh = new Mesh { Name = name, Vertices = verts.ToArray(), Triangles = tris.ToArray(), Colors = Enumerable.Repeat(color, verts.Count).ToArray() };
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
