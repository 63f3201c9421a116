namespace Islands.Engine;

/// <summary>
/// Scene loading by name or build index. A load asked for during a frame takes effect at the start of the
/// next frame (an asynchronous one a frame later): objects not kept are destroyed, then the new scene is built.
/// </summary>
public static class SceneManager
{
    static readonly List<SceneDefinition> BuildList = new();

    /// <summary>The game's build list; indices must be unique.</summary>
    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        BuildList.Clear();
        BuildList.AddRange(scenes.OrderBy(s => s.Index));
    }

    public static IReadOnlyList<SceneDefinition> Scenes => BuildList;
    public static int SceneCountInBuildSettings => BuildList.Count;

    public static Scene GetActiveScene() => World.Current.ActiveScene;

    public static SceneDefinition? Lookup(string name) => BuildList.FirstOrDefault(s => s.Name == name);
    public static SceneDefinition? Lookup(int index) => BuildList.FirstOrDefault(s => s.Index == index);

    public static void LoadScene(string name) => Request(Lookup(name), name);
    public static void LoadScene(int index) => Request(Lookup(index), $"#{index}");

    public static SceneLoadOperation? LoadSceneAsync(string name) => RequestAsync(Lookup(name), name);
    public static SceneLoadOperation? LoadSceneAsync(int index) => RequestAsync(Lookup(index), $"#{index}");

    static void Request(SceneDefinition? def, string what)
    {
        if (def == null) { Log.Warn($"Scene {what} is not in the build list"); return; }
        World.Current.RequestLoad(def, null);
    }

    static SceneLoadOperation? RequestAsync(SceneDefinition? def, string what)
    {
        if (def == null) { Log.Warn($"Scene {what} is not in the build list"); return null; }
        var op = new SceneLoadOperation(def);
        World.Current.RequestLoad(def, op);
        return op;
    }
}
