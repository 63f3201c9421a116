namespace Islands.Engine;

/// <summary>
/// The drawing quality levels 0 (Low) to 3 (Ultra). The level scales how far and how dense the terrain's foliage
/// is drawn and how finely the distant terrain is drawn; the settings window picks it.
/// </summary>
public static class QualitySettings
{
    /// <summary>One row per level: name, foliage density and distance factors, and the factor on the distances
    /// at which the terrain is drawn at lower resolution.</summary>
    static readonly (string name, float foliageDensity, float foliageDistance, float terrainDetail)[] Levels =
    {
        ("Low",    0.25f, 0.5f,  0.5f),
        ("Medium", 0.5f,  0.75f, 0.75f),
        ("High",   1f,    1f,    1f),
        ("Ultra",  1f,    1.5f,  2f),
    };

    public const int DefaultLevel = 2;

    public static int Level { get; private set; } = DefaultLevel;
    public static int LevelCount => Levels.Length;
    public static string Name => Levels[Level].name;
    public static IEnumerable<string> Names => Levels.Select(l => l.name);

    /// <summary>Share of the terrain's grass tufts that are drawn.</summary>
    public static float FoliageDensity => Levels[Level].foliageDensity;
    /// <summary>Factor on the terrain's detail distance.</summary>
    public static float FoliageDistance => Levels[Level].foliageDistance;
    /// <summary>Factor on the distances within which the terrain is drawn at full and at half resolution.</summary>
    public static float TerrainDetail => Levels[Level].terrainDetail;

    /// <summary>Sets the level; a value outside 0 to 3 is clamped into it.</summary>
    public static void SetQualityLevel(int level)
    {
        int clamped = Math.Clamp(level, 0, Levels.Length - 1);
        if (clamped != level) Log.Warn($"Quality level {level} is outside 0 to {Levels.Length - 1}; using {clamped}");
        Level = clamped;
    }
}
