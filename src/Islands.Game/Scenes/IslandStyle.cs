using Islands.Engine;
using Islands.Game.Art.Terrain;

namespace Islands.Game.Scenes;

/// <summary>How one game scene looks: its ground, its colours, its sea and its sky.</summary>
public sealed record IslandStyle(
    Func<TerrainData> Ground,
    TerrainBand[] Bands,
    Color SteepColor,
    Color GrassColor,
    bool HasSea,
    Color FogColor,
    float FogEnd,
    Color Ambient,
    float StartHour,
    bool Underground = false,
    float LightScale = 1f,
    Color NightGlow = default)
{
    // Terrain bands are heights above the terrain's base; the sea surface lies this high.
    const float Sea = IslandShapes.WaterLevel - IslandShapes.BaseHeight;

    public static readonly IslandStyle MainWorld = new(
        IslandShapes.MainWorld,
        new TerrainBand[]
        {
            new(float.NegativeInfinity, new Color(0.55f, 0.5f, 0.38f)),
            new(Sea - 3f, new Color(0.87f, 0.8f, 0.58f)),
            new(Sea + 2.2f, new Color(0.38f, 0.6f, 0.24f), Grass: true),
            new(Sea + 30f, new Color(0.33f, 0.52f, 0.22f), Grass: true),
            new(Sea + 48f, new Color(0.52f, 0.5f, 0.46f)),
        },
        new Color(0.47f, 0.44f, 0.4f), new Color(0.42f, 0.66f, 0.25f),
        HasSea: true, FogColor: new Color(0.72f, 0.82f, 0.9f), FogEnd: 700f, Ambient: new Color(0.42f, 0.44f, 0.48f), StartHour: 9f);

    public static readonly IslandStyle Desert = new(
        IslandShapes.Desert,
        new TerrainBand[]
        {
            // Pale sand under the desert's high sun stays below white on the faces turned to it, so dunes show their shade.
            new(float.NegativeInfinity, new Color(0.5f, 0.44f, 0.32f)),
            new(Sea - 3f, new Color(0.74f, 0.64f, 0.45f)),
            new(Sea + 14f, new Color(0.72f, 0.59f, 0.39f)),
            new(Sea + 26f, new Color(0.64f, 0.5f, 0.34f)),
        },
        new Color(0.56f, 0.42f, 0.29f), new Color(0.58f, 0.56f, 0.3f),
        HasSea: true, FogColor: new Color(0.93f, 0.87f, 0.74f), FogEnd: 650f, Ambient: new Color(0.5f, 0.46f, 0.4f), StartHour: 11f);

    public static readonly IslandStyle Volcanic = new(
        IslandShapes.Volcanic,
        new TerrainBand[]
        {
            new(float.NegativeInfinity, new Color(0.25f, 0.23f, 0.22f)),
            new(Sea - 3f, new Color(0.3f, 0.28f, 0.27f)),
            new(Sea + 3f, new Color(0.27f, 0.25f, 0.24f)),
            new(Sea + 40f, new Color(0.22f, 0.2f, 0.19f)),
            new(Sea + 120f, new Color(0.55f, 0.2f, 0.08f)),
        },
        new Color(0.16f, 0.14f, 0.14f), new Color(0.32f, 0.34f, 0.22f),
        HasSea: true, FogColor: new Color(0.42f, 0.38f, 0.36f), FogEnd: 500f, Ambient: new Color(0.36f, 0.32f, 0.3f), StartHour: 16f,
        // The lava's red glow on the ash keeps the ground near the player in sight through the night.
        NightGlow: new Color(0.6f, 0.3f, 0.17f));

    public static readonly IslandStyle CaveWorld = new(
        IslandShapes.CaveWorld,
        new TerrainBand[]
        {
            new(float.NegativeInfinity, new Color(0.36f, 0.33f, 0.3f)),
            new(27f, new Color(0.32f, 0.3f, 0.28f)),
            new(36f, new Color(0.4f, 0.37f, 0.34f)),
        },
        new Color(0.38f, 0.35f, 0.32f), new Color(0.3f, 0.32f, 0.25f),
        HasSea: false, FogColor: new Color(0.08f, 0.075f, 0.075f), FogEnd: 220f, Ambient: new Color(0.3f, 0.3f, 0.34f), StartHour: 12f,
        Underground: true, LightScale: 0.55f);

    /// <summary>The scene's ground at the island's origin, in this style's colours, with its data made anew.</summary>
    public Islands.Engine.Terrain BuildGround(string tag = GameObject.Untagged)
    {
        var ground = new GameObject("Terrain") { Tag = tag };
        ground.Transform.Position = IslandShapes.Origin;
        var terrain = ground.AddComponent<Islands.Engine.Terrain>();
        terrain.Data = Ground();
        terrain.Bands = Bands;
        terrain.SteepColor = SteepColor;
        terrain.GrassColor = GrassColor;
        return terrain;
    }
}
