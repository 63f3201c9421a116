using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Art.Terrain;

/// <summary>
/// The height fields of the game scenes, made from seeded noise so every new game gets the same islands.
/// Terrains sit at <see cref="BaseHeight"/>; the sea surface is at <see cref="WaterLevel"/>.
/// </summary>
public static class IslandShapes
{
    public const float WaterLevel = 254.58f;
    public const float BaseHeight = 220f;
    public const float Size = 1000f;
    /// <summary>Nothing stands lower than the terrains' base in any scene: a place below it has fallen out of the world.</summary>
    public const float Floor = BaseHeight;
    /// <summary>How far from the middle, along either axis, anyone may row, swim or ride: well inside the sea's volumes.</summary>
    public const float SeaReach = Size;
    /// <summary>The width of the sea's volumes that boats float and bodies swim in, centred on the middle.</summary>
    public const float SeaVolumeSize = Size * 3f;
    public const int Resolution = 257;

    /// <summary>The world position of a terrain's corner: its centre is at the origin.</summary>
    public static readonly Vector3 Origin = new(-Size / 2, BaseHeight, -Size / 2);

    public static TerrainData MainWorld() => Build((x, z) =>
    {
        float r = Radial(x, z, 0.78f);
        float hills = Fbm(x * 0.004f, z * 0.004f, 5) * 70f;
        float ridge = MathF.Max(0, Fbm(x * 0.002f + 7, z * 0.002f - 3, 3) - 0.45f) * 120f;
        float land = Shore(r) * (24f + hills + ridge);
        return WaterLevel - BaseHeight - 22f + land;
    });

    public static TerrainData Desert() => Build((x, z) =>
    {
        float r = Radial(x, z, 0.72f);
        float dunes = (MathF.Sin(x * 0.035f + MathF.Sin(z * 0.01f) * 3f) * 0.5f + 0.5f) * 7f;
        float swell = Fbm(x * 0.003f + 11, z * 0.003f + 5, 4) * 30f;
        return WaterLevel - BaseHeight - 22f + Shore(r) * (23f + dunes + swell);
    });

    public static TerrainData Volcanic() => Build((x, z) =>
    {
        float r = Radial(x, z, 0.8f);
        float d = new Vector2(x - Size / 2, z - Size / 2).Length() / (Size / 2);
        float cone = MathF.Max(0, 1f - d / 0.55f);
        float crater = d < 0.09f ? (0.09f - d) * 900f : 0f;
        float rough = Fbm(x * 0.01f + 3, z * 0.01f + 9, 4) * 14f;
        return WaterLevel - BaseHeight - 22f + Shore(r) * (23f + rough + cone * cone * 150f - crater);
    });

    /// <summary>The cavern's radius as a fraction of the terrain's half size, where its walls begin.</summary>
    public const float CaveRadius = 0.22f;
    /// <summary>How high the cave walls rise above the floor; the roof meets them well below their top.</summary>
    const float CaveWallHeight = 70f;
    /// <summary>Above this height over the base the cave floor has turned into wall.</summary>
    public const float CaveFloorTop = 36f;
    /// <summary>The height of the cave's roof over the base at the cavern's middle; it sinks towards the walls.</summary>
    public const float CaveRoofTop = 46f;

    /// <summary>
    /// A bumpy cave floor ringed by steep walls whose foot wanders in and out, so that it reads as rock and not as
    /// a ring; there is no sea underground.
    /// </summary>
    public static TerrainData CaveWorld() => Build((x, z) =>
    {
        var p = new Vector2(x - Size / 2, z - Size / 2);
        float d = p.Length() / (Size / 2);
        float angle = MathF.Atan2(p.Y, p.X);
        float edge = CaveRadius + 0.03f * MathF.Sin(angle * 5 + 0.7f) + 0.015f * MathF.Sin(angle * 11 - 1.9f);
        float floor = 20f + Fbm(x * 0.02f, z * 0.02f, 3) * 6f + Fbm(x * 0.05f + 4, z * 0.05f - 2, 2) * 2f;
        float rough = 0.75f + 0.5f * Fbm(x * 0.03f + 9, z * 0.03f + 1, 2);
        float wall = d > edge ? MathF.Min((d - edge) * 1100f * rough, CaveWallHeight) : 0f;
        return floor + wall;
    });

    /// <summary>Four spawn points on dry land near the middle of the island.</summary>
    public static Vector3[] SpawnPoints(TerrainData data, float minAboveWater = 3f, bool underground = false)
    {
        var points = new List<Vector3>();
        var rng = new RandomSource(91);
        for (int tries = 0; tries < 5000 && points.Count < 4; tries++)
        {
            float lx = Size / 2 + rng.Range(-120f, 120f), lz = Size / 2 + rng.Range(-120f, 120f);
            float h = data.SampleHeight(lx, lz);
            var n = data.SampleNormal(lx, lz);
            if (!underground && BaseHeight + h < WaterLevel + minAboveWater) continue;
            // Underground the flat tops of the walls lie above the roof, out of the cave.
            if (underground && h > CaveFloorTop) continue;
            if (n.Y < 0.9f) continue;
            points.Add(Origin + new Vector3(lx, h + 1.5f, lz));
        }
        while (points.Count < 4) points.Add(Origin + new Vector3(Size / 2, data.SampleHeight(Size / 2, Size / 2) + 1.5f, Size / 2));
        return points.ToArray();
    }

    static TerrainData Build(Func<float, float, float> height)
    {
        var data = new TerrainData(Resolution, Size);
        float cell = data.CellSize;
        for (int z = 0; z < Resolution; z++)
            for (int x = 0; x < Resolution; x++)
                data.SetHeight(x, z, MathF.Max(0, height(x * cell, z * cell)));
        data.MarkChanged();
        return data;
    }

    /// <summary>0 at the middle of the terrain, 1 at the given fraction of its half size, with a wobbly coast.</summary>
    static float Radial(float x, float z, float coast)
    {
        var p = new Vector2(x - Size / 2, z - Size / 2) / (Size / 2);
        float angle = MathF.Atan2(p.Y, p.X);
        float wobble = 1f + 0.12f * MathF.Sin(angle * 3 + 1.3f) + 0.07f * MathF.Sin(angle * 7 - 0.4f);
        return p.Length() / (coast * wobble);
    }

    /// <summary>Land rises from the sea floor across the beach and levels inland.</summary>
    static float Shore(float r) => Mathf.SmoothStep(0f, 1f, Mathf.Clamp01((1.05f - r) / 0.35f));

    static float Fbm(float x, float y, int octaves)
    {
        float sum = 0, amp = 0.5f, freq = 1;
        for (int i = 0; i < octaves; i++)
        {
            sum += amp * Mathf.PerlinNoise(x * freq, y * freq);
            amp *= 0.5f; freq *= 2.03f;
        }
        return sum;
    }
}
