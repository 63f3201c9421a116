using Islands.Engine;

namespace Islands;

/// <summary>
/// Scenes for the --stats harness, appended to the build list far above the game's indices so that no
/// rule of the game's scene indices sees them.
/// </summary>
static class BenchmarkScenes
{
    public const int FirstIndex = 1000;

    public static void Register()
    {
        var list = SceneManager.Scenes.ToList();
        list.Add(new SceneDefinition(FirstIndex, "bench-updates", BuildUpdates));
        list.Add(new SceneDefinition(FirstIndex + 1, "smoke", SmokeScene.Build));
        list.Add(new SceneDefinition(FirstIndex + 2, "bench-render", RenderBenchScene.Build));
        list.Add(new SceneDefinition(FirstIndex + 3, "bench-physics", PhysicsBenchScene.Build));
        list.Add(new SceneDefinition(FirstIndex + 4, "bench-creatures", CreatureBenchScene.Build));
        list.Add(new SceneDefinition(FirstIndex + 5, "bench-crafting", CraftingBenchScene.Build));
        SceneManager.SetBuildList(list);
    }

    /// <summary>10,000 objects that each run an Update: the loop's own cost per object.</summary>
    static void BuildUpdates()
    {
        for (int i = 0; i < 10_000; i++)
            new GameObject($"spinner {i}").AddComponent<Spinner>();
    }

    sealed class Spinner : Behaviour
    {
        float angle;
        protected override void Update() => angle += Time.DeltaTime;
    }
}
