/*
 * Supplies the pieces of a bench scene, with Ground first because Tree, Rock and DrySpots sample
 * the terrain it returns. DrySpots picks positions around the origin, where Ground centres its
 * island; Tree and Rock then stand a root on the ground through Place and hang their meshes on it
 * through Part. SeaLevel ties the pieces together: hills, colour bands, water surface and dry-land
 * test are measured from it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game;

namespace Islands;

/// <summary>The pieces the smoke and benchmark scenes are made of: hilly ground, sea, sky, trees, rocks and a camera.</summary>
static class BenchScenery
{
    public const float SeaLevel = 6f;

    static readonly Material Bark = new("bark");
    static readonly Material Leaves = new("leaves");
    static readonly Material Stone = new("stone");
    static Mesh? trunk, crown, rock;

    /// <summary>A square island of rolling hills, <paramref name="size"/> units across, sloping into the sea at its edges.</summary>
    public static Terrain Ground(int resolution, float size)
    {
        var data = new TerrainData(resolution, size);
        for (int z = 0; z < resolution; z++)
            for (int x = 0; x < resolution; x++)
            {
                float u = x / (float)(resolution - 1), v = z / (float)(resolution - 1);
                // Distance to the nearest border as a share of the width, 0 at the border and 0.5
                // in the middle. Times 6 it reaches 1 a sixth of the way in, so only that outer
                // strip slopes.
                float edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
                float shore = Mathf.SmoothStep(0f, 1f, edge * 6f);
                float hills = Mathf.PerlinNoise(u * 5f, v * 5f) * 22f + Mathf.PerlinNoise(u * 17f + 3f, v * 17f) * 5f;
                // Blends the seabed at -3 into land at 8 plus the hills. Halfway, with hills of
                // 10, it gives 0.5 * 18 - 1.5 = 7.5, just above the sea.
                data.SetHeight(x, z, shore * (SeaLevel + 2f + hills) - 3f * (1f - shore));
            }
        data.MarkChanged();
        var go = new GameObject("Terrain");
        go.Transform.Position = new Vector3(-size / 2f, 0f, -size / 2f);
        var terrain = go.AddComponent<Terrain>();
        terrain.Data = data;
        // Each band starts at its own height and runs to the next: the first up to 7.2, grass up
        // to 26, the last above that.
        terrain.Bands = new[]
        {
            new TerrainBand(float.NegativeInfinity, new Color(0.86f, 0.8f, 0.6f)),
            new TerrainBand(SeaLevel + 1.2f, new Color(0.38f, 0.6f, 0.24f), Grass: true),
            new TerrainBand(SeaLevel + 20f, new Color(0.5f, 0.47f, 0.43f)),
        };
        return terrain;
    }

    public static void SeaSkyAndSun(float hour, WaterMode water)
    {
        var sea = new GameObject("Sea") { Tag = Tags.Water };
        sea.Transform.Position = new Vector3(0, SeaLevel, 0);
        var surface = sea.AddComponent<WaterSurface>();
        surface.Mode = water;
        new GameObject("Light").AddComponent<Light>();
        var sky = new GameObject("Sky Dome").AddComponent<DayNightSky>();
        sky.Hour = hour;
        // Zero speed holds the sky at the given hour, so the light does not drift during a run.
        sky.DayCycleSpeed = 0f;
        // The reset has to precede the fog settings, or it would discard them. Fog ends at 700,
        // short of the camera's far plane at 850, so distant ground fades out before it is
        // clipped.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 120f;
        RenderSettings.FogEndDistance = 700f;
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        // The two points must differ, as a zero vector gives no direction to look in.
        go.Transform.Rotation = VectorMath.LookRotation(lookAt - position);
        go.AddComponent<AudioListener>();
        var camera = go.AddComponent<Camera>();
        camera.FarClipPlane = 850f;
        return camera;
    }

    public static GameObject Tree(Terrain ground, Vector3 at, float scale)
    {
        // Made on the first call and shared by later trees; size comes from the root's scale, so
        // the meshes must not be altered for one tree.
        trunk ??= Shapes.Cylinder(0.35f, 3f, 6, new Color32(120, 84, 52));
        crown ??= Shapes.Cone(1.9f, 5.5f, 7, new Color32(52, 110, 58));
        var tree = Place("Tree", ground, at, scale);
        tree.Tag = Tags.Tree;
        Part(tree, trunk, Bark, Vector3.Zero);
        Part(tree, crown, Leaves, new Vector3(0, 2.2f, 0));
        return tree;
    }

    public static GameObject Rock(Terrain ground, Vector3 at, float scale)
    {
        rock ??= Shapes.Rock(1.2f, 7, new Color32(132, 128, 122));
        var stone = Place("Rock", ground, at, scale);
        stone.Tag = Tags.Rock;
        Part(stone, rock, Stone, new Vector3(0, 0.3f, 0));
        return stone;
    }

    static GameObject Place(string name, Terrain ground, Vector3 at, float scale)
    {
        var go = new GameObject(name);
        // Any height passed in is replaced by the ground's, sunk by 0.2 so that the base does not
        // hang over a slope.
        go.Transform.Position = at with { Y = ground.SampleHeight(at) - 0.2f };
        go.Transform.LocalScale = new Vector3(scale);
        // The turn is derived from the position, which varies the objects yet repeats from run to
        // run.
        go.Transform.Rotation = VectorMath.FromEuler(0, at.X * 37f + at.Z * 11f, 0);
        return go;
    }

    public static GameObject Part(GameObject parent, Mesh mesh, Material material, Vector3 offset)
    {
        var part = new GameObject(mesh.Name);
        // Joining without keeping the world pose lets the part take on the parent's turn and
        // scale; the offset is scaled too, so 2.2 becomes 4.4 under a scale of 2.
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = offset;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return part;
    }

    /// <summary>Spots on dry land in a ring, from a seeded random source so every run places the same things.</summary>
    public static IEnumerable<Vector3> DrySpots(Terrain ground, int count, float radius, int seed)
    {
        var rng = new Random(seed);
        int found = 0;
        // The cap of 50 tries per wanted spot ends the search on mostly wet ground, so callers may
        // get fewer than count.
        for (int tries = 0; found < count && tries < count * 50; tries++)
        {
            // The square root spreads spots evenly by area: a draw of 0.25 gives half the radius,
            // which encloses a quarter of the disc.
            float a = (float)rng.NextDouble() * MathF.Tau, r = MathF.Sqrt((float)rng.NextDouble()) * radius;
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (ground.SampleHeight(p) < SeaLevel + 1.5f) continue;
            found++;
            yield return p;
        }
    }
}
