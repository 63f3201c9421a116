using Islands.Engine;

namespace Islands.Game.Content;

/// <summary>
/// The game's scenes and their build indices, in one place. The indices carry rules: below 2 are menu scenes,
/// 2 is the scene a new game loads, 3 (the loading scene) hides the back button, the cave at 4 starts in
/// radiation and cold, and the volcanic island at 5 delays its first temperature tick.
/// </summary>
public static class BuildList
{
    public const string Boot = "Boot";
    public const string Titlescreen = "Titlescreen";
    public const string MainWorld = "MainWorld";
    public const string LoadingScreen = "LoadingScreen";
    public const string CaveWorld = "CaveWorld";
    public const string Volcanic = "Volcanic";
    public const string Desert = "Desert";

    public static readonly (int index, string name)[] Entries =
    {
        (0, Boot),
        (1, Titlescreen),
        (2, MainWorld),
        (3, LoadingScreen),
        (4, CaveWorld),
        (5, Volcanic),
        (6, Desert),
    };

    public static readonly string[] GameScenes = { MainWorld, CaveWorld, Volcanic, Desert };

    public static bool IsGameScene(string name) => Array.IndexOf(GameScenes, name) >= 0;

    public static int IndexOf(string name)
    {
        foreach (var (i, n) in Entries) if (n == name) return i;
        return -1;
    }

    public static IEnumerable<SceneDefinition> Definitions(Func<string, Action> builderFor) =>
        Entries.Select(e => new SceneDefinition(e.index, e.name, builderFor(e.name)));
}
