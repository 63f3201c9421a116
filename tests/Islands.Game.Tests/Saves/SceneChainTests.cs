/*
 * Checks how one scene leads to the next: boot to title, and the loading scene to the saved level.
 * The loading tests share a helper that prepares a store, enters the loading scene and reports the
 * scene that follows. Others pin the build indices and the starting values GameManager leaves
 * behind.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Scenes;

namespace Islands.Game.Tests.Saves;

public class SceneChainTests
{
    /// <summary>
    /// The preparation runs after the host exists, so it can fill the GameMemory cache as well as
    /// the store. If the limit passes without a change, the name returned is still LoadingScreen
    /// and the caller's comparison fails.
    /// </summary>
    static string LoadFromLoadingScreen(Action<MemoryKeyValueStore> prepare)
    {
        var store = GameTestHost.StoreInGame();
        using var host = GameTestHost.Create(store);
        GameContent.Register();
        prepare(store);
        host.LoadScene(BuildList.LoadingScreen);
        host.RunUntil(() => SceneManager.GetActiveScene().Name != BuildList.LoadingScreen, 10);
        return SceneManager.GetActiveScene().Name;
    }

    /// <summary>
    /// Names of game scenes open as saved. An empty name, a menu scene, the loading scene itself or
    /// an unknown name falls back to MainWorld.
    /// </summary>
    [Theory]
    [InlineData("Desert", "Desert")]
    [InlineData("CaveWorld", "CaveWorld")]
    [InlineData("", "MainWorld")]
    [InlineData("Titlescreen", "MainWorld")]
    [InlineData("LoadingScreen", "MainWorld")]
    [InlineData("Atlantis", "MainWorld")]
    public void TheLoadingSceneOpensOnlyAGameScene(string saved, string opened) =>
        Assert.Equal(opened, LoadFromLoadingScreen(store => store.Set(SaveKeys.CurrentLoadingLevel, saved, "G")));

    [Fact]
    public void AnUnflushedCachedLevelWinsOverTheStore() =>
        Assert.Equal("Volcanic", LoadFromLoadingScreen(store =>
        {
            store.Set(SaveKeys.CurrentLoadingLevel, "Desert", "G");
            GameMemory.Set("G", SaveKeys.CurrentLoadingLevel, "Volcanic");
        }));

    [Fact]
    public void BuildIndicesFollowTheRulesTheGameReliesOn()
    {
        Assert.Equal(1, BuildList.IndexOf(BuildList.Titlescreen));
        Assert.Equal(2, BuildList.IndexOf(BuildList.MainWorld));
        // Index 2 is the border: game scenes lie at or above it, boot and title below.
        Assert.All(BuildList.GameScenes, s => Assert.True(BuildList.IndexOf(s) >= 2));
        Assert.True(BuildList.IndexOf(BuildList.Boot) < 2);
        Assert.Equal(BuildList.Entries.Length, BuildList.Entries.Select(e => e.index).Distinct().Count());
    }

    [Fact]
    public void BootHandsOverToTheTitleScreen()
    {
        using var host = GameTestHost.Create();
        GameContent.Register();
        host.LoadScene(BuildList.Boot);
        host.RunFrames(2);
        Assert.Equal(BuildList.Titlescreen, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void GameManagerMakesItsKeysExist()
    {
        var store = GameTestHost.StoreInGame();
        using var host = GameTestHost.Create(store);
        host.Scene(() =>
        {
            CurrentGame.Create();
            new GameObject("_GameManager").AddComponent<GameManager>();
        });
        GameMemory.SyncStorage();
        Assert.Equal(1, store.Get(SaveKeys.PlayerLevel, "G"));
        Assert.Equal(1, store.Get(SaveKeys.CurrentExp, "G"));
        Assert.Equal(100, store.Get(SaveKeys.ExpForNextLevel, "G"));
    }
}
