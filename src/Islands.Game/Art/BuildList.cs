using Islands.Engine;

namespace Islands.Game.Art;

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
    /// <summary>The online lobby: in no build list, so never loaded; the rules that spare it stay.</summary>
    public const string LobbyMP = "LobbyMP";

    public const int TitlescreenIndex = 1;
    public const int MainWorldIndex = 2;
    public const int LoadingScreenIndex = 3;
    public const int CaveWorldIndex = 4;
    public const int VolcanicIndex = 5;

    public static readonly (int index, string name)[] Entries =
    {
        (0, Boot),
        (TitlescreenIndex, Titlescreen),
        (MainWorldIndex, MainWorld),
        (LoadingScreenIndex, LoadingScreen),
        (CaveWorldIndex, CaveWorld),
        (VolcanicIndex, Volcanic),
        (6, Desert),
    };

    public static readonly string[] GameScenes = { MainWorld, CaveWorld, Volcanic, Desert };

    public static bool IsGameScene(string name) => Array.IndexOf(GameScenes, name) >= 0;

    /// <summary>The boot and title scenes: every index below the main island's.</summary>
    public static bool IsMenuScene(int buildIndex) => buildIndex < MainWorldIndex;

    public static bool IsLoadingScene(int buildIndex) => buildIndex == LoadingScreenIndex;

    public static int IndexOf(string name)
    {
        foreach (var (i, n) in Entries) if (n == name) return i;
        return -1;
    }

    public static IEnumerable<SceneDefinition> Definitions(Func<string, Action> builderFor) =>
        Entries.Select(e => new SceneDefinition(e.index, e.name, builderFor(e.name)));
}
