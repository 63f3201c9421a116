/*
 * Builds a unit sphere out of triangles by starting from a 20-faced solid and splitting each face
 * into four, once per level. Triangles looks in a shared cache first and calls Base only for a
 * level not yet made. MeshBuilder scales and moves the result for its spheres and rocks.
 */
using System.Numerics;

namespace Islands.Game.Art;

/// <summary>The unit icosphere's triangles, wound outwards, made once per subdivision level.</summary>
internal static class Icosphere
{
    /// <summary>
    /// Callers get the cached array itself, so its contents must stay unchanged after it is stored.
    /// </summary>
    static readonly Dictionary<int, (Vector3, Vector3, Vector3)[]> Levels = new();

    public static IReadOnlyList<(Vector3 a, Vector3 b, Vector3 c)> Triangles(int subdivisions)
    {
        // Clamping before the lookup makes 7 and 3 share one entry and caps the work at 20 * 4 * 4
        // * 4 = 1280 faces.
        subdivisions = Math.Clamp(subdivisions, 0, 3);
        if (Levels.TryGetValue(subdivisions, out var known)) return known;
        var tris = Base();
        for (int level = 0; level < subdivisions; level++)
        {
            var finer = new List<(Vector3, Vector3, Vector3)>(tris.Count * 4);
            foreach (var (a, b, c) in tris)
            {
                // Midpoints come out bit-identical from either neighbour, so the sphere stays closed.
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                // Three corner triangles and the middle one all keep the parent's winding, so only
                // Base has to check it.
                finer.Add((a, ab, ca));
                finer.Add((ab, b, bc));
                finer.Add((ca, bc, c));
                finer.Add((ab, bc, ca));
            }
            tris = finer;
        }
        var made = tris.ToArray();
        Levels[subdivisions] = made;
        return made;
    }

    static List<(Vector3, Vector3, Vector3)> Base()
    {
        // The golden ratio, about 1.618, makes the twelve corners below those of a regular
        // icosahedron.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        // The corners start about 1.9 from the centre; the midpoints are put at length 1, so these
        // must be too.
        for (int i = 0; i < v.Length; i++) v[i] = Vector3.Normalize(v[i]);
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        var tris = new List<(Vector3, Vector3, Vector3)>(20);
        for (int i = 0; i < faces.Length; i += 3)
        {
            Vector3 a = v[faces[i]], b = v[faces[i + 1]], c = v[faces[i + 2]];
            // Wind each face so that Cross(b - a, c - a) points away from the centre.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0f) (b, c) = (c, b);
            tris.Add((a, b, c));
        }
        return tris;
    }
}
