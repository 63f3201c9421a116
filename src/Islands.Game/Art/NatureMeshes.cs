using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Trees, a cactus and rocks, each standing on the origin (its lowest point at y = 0) and facing nowhere in
/// particular. A seed picks the variation; the same seed gives the same mesh. Each stays under 300 vertices and
/// carries coarser stand-ins for distant views (<see cref="Mesh.Distant"/>).
/// </summary>
public static class NatureMeshes
{
    /// <summary>
    /// Where the foliage begins, as a fraction of each tree's height: the camera keeps out of it, and a fir's
    /// lowest branches clear the head of a player felling it.
    /// </summary>
    public const float ConiferCrownBase = 0.39f;
    public const float BroadleafCrownBase = 0.43f;
    public const float PalmCrownBase = 0.65f;

    /// <summary>
    /// A fir: a bare trunk under three stacked cones, each turned so their facets do not line up. Its farthest
    /// stand-in, a few pixels high, is one four-sided cone over the three.
    /// </summary>
    public static Mesh Conifer(int seed, float height = 6f) => Grounded(detail => Conifer(seed, height, detail), 3, "Conifer");

    static Mesh Conifer(int seed, float height, int detail)
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.07f, seed);
        float h = height * random.Range(0.9f, 1.1f);
        b.Cylinder(Vector3.Zero, h * 0.045f, h * 0.5f, ArtPalette.Bark, detail == 0 ? 6 : 3, h * 0.03f, caps: false);
        var green = Color.Lerp(ArtPalette.Pine, ArtPalette.DeepPine, random.Value);
        float lowest = 0f, widest = 0f, top = 0f;
        var firstTwist = Matrix4x4.Identity;
        for (int tier = 0; tier < 3; tier++)
        {
            float baseY = h * (0.42f + 0.19f * tier);
            float tierHeight = h * (0.38f - 0.05f * tier);
            float radius = h * (0.26f - 0.06f * tier) * random.Range(0.92f, 1.08f);
            var twist = Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau));
            if (tier == 0) (lowest, widest, firstTwist) = (baseY, radius, twist);
            top = baseY + tierHeight;
            // From afar the cones' undersides are edge-on: the stand-ins leave them open.
            if (detail < 3)
                b.Cone(new Vector3(0f, baseY, 0f), radius, tierHeight, ArtPalette.Shade(green, 0.06f * tier), detail == 0 ? 7 : 6 - detail,
                    cap: detail == 0, transform: twist);
        }
        // A little wider than the lowest tier: a square's corners reach the circle the round cones fill.
        if (detail == 3) b.Cone(new Vector3(0f, lowest, 0f), widest * 1.1f, top - lowest, ArtPalette.Shade(green, 0.06f), 4, cap: false, transform: firstTwist);
        return b.Build();
    }

    /// <summary>A leafy tree: a tapered trunk with one branch under a cluster of turned, squashed icosahedra.</summary>
    public static Mesh Broadleaf(int seed, float height = 5f) => Grounded(detail => Broadleaf(seed, height, detail), 1, "Broadleaf");

    static Mesh Broadleaf(int seed, float height, int detail)
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.08f, seed);
        float h = height * random.Range(0.9f, 1.1f);
        b.Cylinder(Vector3.Zero, h * 0.06f, h * 0.62f, ArtPalette.Bark, detail == 0 ? 5 : 3, h * 0.035f, caps: false);
        float branchAngle = random.Range(0f, MathF.Tau);
        var branchDir = new Vector3(MathF.Cos(branchAngle), 0f, MathF.Sin(branchAngle));
        // The branch is thinner than a pixel from afar.
        if (detail == 0)
            b.CylinderBetween(new Vector3(0f, h * 0.38f, 0f), branchDir * h * 0.2f + new Vector3(0f, h * 0.6f, 0f), h * 0.025f,
                ArtPalette.Bark, 4, h * 0.015f, caps: false);

        var green = Color.Lerp(ArtPalette.Leaf, ArtPalette.LightLeaf, random.Value);
        Blob(b, random, new Vector3(0f, h * 0.74f, 0f), h * 0.27f, green, detail);
        for (int i = 0; i < 3; i++)
        {
            float angle = branchAngle + MathF.Tau * i / 3f + random.Range(-0.3f, 0.3f);
            var at = new Vector3(MathF.Cos(angle) * h * 0.19f, h * random.Range(0.6f, 0.76f), MathF.Sin(angle) * h * 0.19f);
            Blob(b, random, at, h * random.Range(0.17f, 0.21f), ArtPalette.Shade(green, random.Range(-0.12f, 0.08f)), detail);
        }
        return b.Build();
    }

    /// <summary>
    /// A desert palm: a bent trunk of three segments, six drooping folded fronds and two coconuts. Its farthest
    /// stand-in, a few pixels high, has a straight trunk and flat fronds.
    /// </summary>
    public static Mesh Palm(int seed, float height = 6f) => Grounded(detail => Palm(seed, height, detail), 3, "Palm");

    static Mesh Palm(int seed, float height, int detail)
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.06f, seed);
        float h = height * random.Range(0.9f, 1.1f);
        var lean = Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau));
        float bend = h * random.Range(0.15f, 0.28f);
        Vector3 TrunkPoint(float t) => Vector3.Transform(new Vector3(bend * t * t, h * t, 0f), lean);
        // The bend strays from a straight line by half a pixel at the farthest stand-in's size.
        int segments = detail == 3 ? 1 : 3;
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
            // Each segment runs a little into the next so that the joints show no gap.
            b.CylinderBetween(TrunkPoint(t0), TrunkPoint(MathF.Min(t1 + 0.04f, 1f)), h * (0.05f - 0.008f * i),
                ArtPalette.Shade(ArtPalette.PalmBark, -0.06f * (i % 2)), detail == 0 ? 5 : 3, h * (0.042f - 0.008f * i), caps: false);
        }
        var crown = TrunkPoint(1f);
        float spin = random.Range(0f, MathF.Tau);
        for (int i = 0; i < 6; i++)
        {
            float angle = spin + MathF.Tau * i / 6f + random.Range(-0.2f, 0.2f);
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var side = Vector3.Cross(dir, Vector3.UnitY);
            float length = h * random.Range(0.4f, 0.5f);
            float width = h * 0.09f;
            var mid = crown + dir * length * 0.5f + Vector3.UnitY * h * 0.07f;
            var tip = crown + dir * length - Vector3.UnitY * h * random.Range(0.18f, 0.26f);
            // The two halves dip away from the spine, a folded leaf that reads from every side.
            var left = mid + side * width - Vector3.UnitY * h * 0.03f;
            var right = mid - side * width - Vector3.UnitY * h * 0.03f;
            var leaf = ArtPalette.Shade(ArtPalette.PalmLeaf, random.Range(-0.1f, 0.05f));
            // The farthest stand-in draws each frond once: its underside is a few pixels, lit as its top.
            bool twoSided = detail < 2;
            if (detail == 3)
            {
                b.Triangle(crown, left, tip, leaf, false);
                b.Triangle(crown, tip, right, ArtPalette.Shade(leaf, -0.08f), false);
                continue;
            }
            b.Triangle(crown, left, mid, leaf, twoSided);
            b.Triangle(crown, mid, right, ArtPalette.Shade(leaf, -0.08f), twoSided);
            b.Triangle(left, tip, mid, leaf, twoSided);
            b.Triangle(mid, tip, right, ArtPalette.Shade(leaf, -0.08f), twoSided);
        }
        // The coconuts are smaller than a pixel from afar.
        for (int i = 0; detail == 0 && i < 2; i++)
        {
            float angle = spin + MathF.PI * i + 0.5f;
            var at = crown + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * h * 0.045f - Vector3.UnitY * h * 0.06f;
            float r = h * 0.035f;
            b.Lathe(at - Vector3.UnitY * r, new Vector2[] { new(0f, 0f), new(r, r), new(0f, 2f * r) }, ArtPalette.Coconut, 4);
        }
        return b.Build();
    }

    /// <summary>
    /// A saguaro-like cactus: a ribbed column with a blunt top and two bent arms at different heights; the stand-ins
    /// have fewer sides.
    /// </summary>
    public static Mesh Cactus(int seed, float height = 3f) => Grounded(detail => Cactus(seed, height, detail), 2, "Cactus");

    static Mesh Cactus(int seed, float height, int detail)
    {
        var random = new RandomSource(seed);
        var b = new MeshBuilder(0.05f, seed);
        float h = height * random.Range(0.9f, 1.1f);
        float r = h * 0.12f;
        var green = ArtPalette.Shade(ArtPalette.Cactus, random.Range(-0.08f, 0.08f));
        int sides = detail switch { 0 => 8, 1 => 5, _ => 4 }, armSides = detail switch { 0 => 6, 1 => 4, _ => 3 };
        b.Lathe(Vector3.Zero, new Vector2[] { new(r, 0f), new(r, h * 0.9f), new(0f, h) }, green, sides, capBottom: false);
        var turn = Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau));
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 1f : -1f;
            float armY = h * (i == 0 ? random.Range(0.3f, 0.42f) : random.Range(0.45f, 0.58f));
            float armR = r * random.Range(0.62f, 0.72f);
            float reach = r + h * random.Range(0.12f, 0.16f);
            float rise = h * random.Range(0.18f, 0.3f);
            var elbow = new Vector3(side * reach, armY, 0f);
            b.CylinderBetween(new Vector3(0f, armY, 0f), elbow, armR, green, armSides, caps: false, transform: turn);
            var up = elbow - Vector3.UnitY * armR;
            b.Lathe(up, new Vector2[] { new(armR, 0f), new(armR, armR + rise), new(0f, armR * 1.8f + rise) }, green, armSides, transform: turn);
        }
        return b.Build();
    }

    /// <summary>A boulder about <paramref name="size"/> across, grey unless another colour is given (sandstone in the desert).</summary>
    public static Mesh Rock(int seed, float size = 1f, Color? color = null) =>
        Grounded(detail => new MeshBuilder(0.1f, seed).StandInRock(Vector3.Zero, size * 0.5f, color ?? ArtPalette.Stone, seed, detail).Build(),
            1, "Rock");

    /// <summary>
    /// The mesh that <paramref name="make"/> gives at detail 0, moved up or down so that its lowest point is at y = 0
    /// (a tilted trunk's rim dips below its foot), carrying as <see cref="Mesh.Distant"/> stand-ins the coarser ones
    /// it gives at details 1 to <paramref name="standIns"/>. Each detail takes the same seeded steps, so a stand-in
    /// keeps the size, lean and colours of the mesh; all are moved alike, so none floats or sinks.
    /// </summary>
    internal static Mesh Grounded(Func<int, Mesh> make, int standIns, string name)
    {
        var full = make(0);
        var lift = Matrix4x4.CreateTranslation(0f, -full.Bounds.Min.Y, 0f);
        // Every nature mesh is closed, or its openings lie in the ground or inside its crown, or its thin leaves carry
        // both faces: none shows a face turned away from the camera.
        return StandIns.Chain(detail => new MeshBuilder().Add(detail == 0 ? full : make(detail), lift).Build(), standIns, name, solid: true);
    }

    /// <summary>An icosahedron, or for the stand-ins an octahedron a little larger so that it covers about as much.</summary>
    static void Blob(MeshBuilder b, RandomSource random, Vector3 at, float radius, Color color, int detail)
    {
        var squash = Matrix4x4.CreateScale(random.Range(0.9f, 1.15f), random.Range(0.75f, 0.9f), random.Range(0.9f, 1.15f));
        var turn = Matrix4x4.CreateFromYawPitchRoll(random.Range(0f, MathF.Tau), random.Range(0f, MathF.Tau), random.Range(0f, MathF.Tau));
        var place = turn * squash * Matrix4x4.CreateTranslation(at);
        if (detail == 0) b.Sphere(Vector3.Zero, radius, color, 0, place);
        else b.Octahedron(Vector3.Zero, radius * 1.1f, color, place);
    }
}
