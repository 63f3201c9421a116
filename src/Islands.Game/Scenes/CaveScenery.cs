using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Worlds;

namespace Islands.Game.Scenes;

/// <summary>
/// What makes the cave scene a cave: a rock roof hung with stalactites that sinks to meet the walls, stalagmites
/// and pillars on the floor, clusters of glowing crystals by the walls, each lighting a pool round it, and two
/// torches on either side of the way out. The rock is one mesh and the glow another, so the cave adds only a
/// few draws to the floor's.
/// </summary>
public static class CaveScenery
{
    const float RoofReach = 150f;
    const int RoofCells = 40;
    const float RoofSink = 8f;
    const int Stalactites = 70;
    const int Stalagmites = 26;
    const int Pillars = 5;
    const int CrystalClusters = 7;
    const float CrystalLightRange = 15f;
    const float TorchLightRange = 13f;

    static readonly Color RoofRock = Color.FromHex(0x7E776C);
    static readonly Color FloorRock = Color.FromHex(0x6E675E);
    static readonly Color Crystal = Color.FromHex(0x7FE6FF);
    static readonly Color CrystalLight = new(0.3f, 0.72f, 0.95f);
    static readonly Color Flame = Color.FromHex(0xFFB347);
    static readonly Color Ember = Color.FromHex(0xFF7A2B);
    static readonly Color TorchLight = new(1f, 0.62f, 0.3f);

    /// <summary>Builds the cave round the floor <paramref name="floor"/>, once its teleporter back stands.</summary>
    public static void Build(TerrainData floor)
    {
        var random = new RandomSource(4242);
        var middle = new Vector2(floor.Size / 2, floor.Size / 2);
        float radius = IslandShapes.CaveRadius * floor.Size / 2;
        float Ground(Vector2 local) => floor.SampleHeight(local.X, local.Y);
        float Roof(Vector2 local) => RoofHeight(local - middle);

        var rock = new MeshBuilder(0.12f, 17);
        AddRoof(rock, middle);
        for (int i = 0; i < Stalactites; i++)
        {
            var at = middle + Scatter(random, radius * 0.95f);
            float length = random.Range(1.5f, 6f);
            // Hung tip down from a root a metre into the roof: a cone turned over.
            var root = Local(at, Roof(at) + 1f);
            rock.Cone(Vector3.Zero, random.Range(0.5f, 1.4f), length, RoofRock, 5,
                transform: Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(root));
        }

        var solids = new GameObject("CaveRocks");
        var exit = TravelRoutes.From(BuildList.CaveWorld).Select(r => TravelRoutes.Place(r, floor)).ToArray();
        bool NearExit(Vector2 local) => exit.Any(e => Vector2.Distance(local, Flat(e.Ground - IslandShapes.Origin)) < 22f);
        for (int i = 0; i < Stalagmites + Pillars; i++)
        {
            bool pillar = i < Pillars;
            var at = middle + Scatter(random, radius * (pillar ? 0.7f : 0.9f));
            if (NearExit(at) || Vector2.Distance(at, middle) < 14f) continue;
            float foot = Ground(at) - 0.5f;
            float height = pillar ? Roof(at) - foot + 1f : random.Range(1.5f, 4.5f);
            float width = pillar ? random.Range(2.2f, 3.4f) : random.Range(0.5f, 1.1f);
            var shape = pillar
                ? new Vector2[] { new(width, 0f), new(width * 0.6f, height * 0.35f), new(width * 0.45f, height * 0.6f), new(width * 0.9f, height) }
                : new Vector2[] { new(width, 0f), new(width * 0.55f, height * 0.5f), new(0f, height) };
            rock.Lathe(Local(at, foot), shape, FloorRock, 6, capBottom: false, capTop: false);
            var solid = new GameObject(pillar ? "Pillar" : "Stalagmite", solids.Transform);
            solid.Transform.Position = IslandShapes.Origin + Local(at, foot);
            var capsule = solid.AddComponent<CapsuleCollider>();
            capsule.Radius = width * (pillar ? 0.55f : 0.6f);
            capsule.Height = MathF.Max(height, capsule.Radius * 2f);
            capsule.Center = new Vector3(0f, capsule.Height / 2f, 0f);
        }
        // The rock as drawn is solid too: the camera keeps under the roof and out of the stalactites and the
        // pillars' flared ends, which the walkers' capsules leave out.
        var rockPart = Part("CaveRock", rock.Build("cave rock"), new Material("cave rock"));
        rockPart.AddComponent<MeshCollider>().SharedMesh = rockPart.GetComponent<MeshFilter>()!.Mesh;

        var glow = new MeshBuilder(0.1f, 29);
        var lights = new GameObject("CaveLights");
        for (int i = 0; i < CrystalClusters; i++)
        {
            float angle = MathF.Tau * (i + random.Range(-0.25f, 0.25f)) / CrystalClusters;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var at = WallFoot(floor, middle, direction) - direction * 3f;
            if (NearExit(at)) continue;
            var foot = Local(at, Ground(at) - 0.2f);
            AddCrystals(glow, random, foot);
            PointLight(lights, "Crystal light", foot + new Vector3(0f, 1.6f, 0f), CrystalLight, 1.1f, CrystalLightRange);
        }
        foreach (var spot in exit)
        {
            var right = Vector3.Cross(Vector3.UnitY, spot.Inland);
            foreach (float side in new[] { -1f, 1f })
            {
                var local = spot.Ground - IslandShapes.Origin + right * side * 4.2f + spot.Inland * 1.2f;
                local.Y = Ground(Flat(local));
                AddFlame(glow, local);
                Torch(solids, local);
                PointLight(lights, "Torch light", local + new Vector3(0f, 2.6f, 0f), TorchLight, 1.3f, TorchLightRange);
            }
        }
        var glowPart = Part("CaveGlow", glow.Build("cave glow"), new Material("cave glow") { Unlit = true });
        glowPart.GetComponent<MeshRenderer>()!.CastShadows = LightShadows.None;
    }

    /// <summary>The roof's height over the base at an offset from the cavern's middle: highest there, sinking towards the walls.</summary>
    static float RoofHeight(Vector2 fromMiddle)
    {
        float r = fromMiddle.Length() / RoofReach;
        float wobble = Mathf.PerlinNoise(fromMiddle.X * 0.04f + 50f, fromMiddle.Y * 0.04f + 50f) * 5f;
        return IslandShapes.CaveRoofTop - RoofSink * r * r - wobble;
    }

    /// <summary>A grid over the cavern facing down, its corners at the roof's height.</summary>
    static void AddRoof(MeshBuilder b, Vector2 middle)
    {
        float cell = RoofReach * 2f / RoofCells;
        Vector3 Corner(int i, int j)
        {
            var at = middle + new Vector2(-RoofReach + i * cell, -RoofReach + j * cell);
            return Local(at, RoofHeight(at - middle));
        }
        for (int j = 0; j < RoofCells; j++)
            for (int i = 0; i < RoofCells; i++)
            {
                var shade = ArtPalette.Shade(RoofRock, ((i * 7 + j * 13) % 5 - 2) * 0.025f);
                b.Triangle(Corner(i, j), Corner(i, j + 1), Corner(i + 1, j + 1), shade);
                b.Triangle(Corner(i, j), Corner(i + 1, j + 1), Corner(i + 1, j), ArtPalette.Shade(shade, -0.03f));
            }
    }

    /// <summary>A few long shards leaning out of one foot, the tallest in the middle.</summary>
    static void AddCrystals(MeshBuilder b, RandomSource random, Vector3 foot)
    {
        for (int i = 0; i < 5; i++)
        {
            float lean = i == 0 ? 0f : random.Range(0.25f, 0.6f);
            float turn = random.Range(0f, MathF.Tau);
            float length = i == 0 ? random.Range(2.2f, 2.8f) : random.Range(1.3f, 2.1f);
            var tilt = Matrix4x4.CreateRotationZ(lean) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(foot);
            b.Lathe(Vector3.Zero, new Vector2[] { new(0f, 0f), new(length * 0.16f, length * 0.25f), new(0f, length) },
                ArtPalette.Shade(Crystal, random.Range(-0.12f, 0.05f)), 4, capBottom: false, capTop: false, transform: tilt);
        }
    }

    /// <summary>The flame and the glowing coals in a torch's basket.</summary>
    static void AddFlame(MeshBuilder glow, Vector3 foot)
    {
        glow.Cone(foot + new Vector3(0f, 2.2f, 0f), 0.28f, 0.75f, Flame, 5);
        glow.Sphere(foot + new Vector3(0f, 2.25f, 0f), 0.22f, Ember, 0);
    }

    /// <summary>A torch post with its basket, standing solid beside the way out up to the tip of its flame.</summary>
    static void Torch(GameObject parent, Vector3 foot)
    {
        var wood = new MeshBuilder(0.08f, 31)
            .Cylinder(Vector3.Zero, 0.1f, 2.1f, ArtPalette.DarkBark, 5)
            .Cylinder(new Vector3(0f, 1.95f, 0f), 0.18f, 0.3f, ArtPalette.Iron, 6, topRadius: 0.3f, caps: false);
        var torch = new GameObject("Torch", parent.Transform) { IsStatic = true };
        torch.Transform.Position = IslandShapes.Origin + foot;
        torch.AddComponent<MeshFilter>().Mesh = ArtCache.Get("Meshes/World/CaveTorch", () => wood.Build("cave torch"));
        torch.AddComponent<MeshRenderer>().SharedMaterial = ArtCache.Get("Materials/World/CaveTorch", () => new Material("cave torch"));
        var post = torch.AddComponent<CapsuleCollider>();
        post.Radius = 0.32f;
        post.Height = 3f;
        post.Center = new Vector3(0f, 1.5f, 0f);
    }

    static void PointLight(GameObject parent, string name, Vector3 local, Color color, float intensity, float range)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = IslandShapes.Origin + local;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }

    /// <summary>Walking out from the middle, the first place the floor has turned into wall.</summary>
    static Vector2 WallFoot(TerrainData floor, Vector2 middle, Vector2 direction)
    {
        float start = floor.SampleHeight(middle.X, middle.Y);
        for (float d = 0f; d < floor.Size / 2; d += 1f)
        {
            var at = middle + direction * d;
            if (floor.SampleHeight(at.X, at.Y) > start + 2.5f) return at;
        }
        return middle;
    }

    static Vector2 Scatter(RandomSource random, float radius)
    {
        float angle = random.Range(0f, MathF.Tau);
        float r = radius * MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }

    /// <summary>A point of the terrain's own space (its corner at the origin) from a ground position and a height over the base.</summary>
    static Vector3 Local(Vector2 at, float height) => new(at.X, height, at.Y);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static GameObject Part(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name) { IsStatic = true };
        go.Transform.Position = IslandShapes.Origin;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
