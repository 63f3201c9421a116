/*
 * Loads whole game scenes in a headless host and checks what the rest of the game relies on
 * finding there. Each test makes a host over a store that is already in a game, registers the
 * content, loads a scene and runs frames before looking at the world. Registration comes before
 * the load in all of them. The active scene and the render settings are static, so the host is
 * disposed at the end of each test.
 */
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Scenes;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Content;

public class SceneContentTests
{
    [Theory]
    [InlineData(BuildList.MainWorld)]
    [InlineData(BuildList.Desert)]
    [InlineData(BuildList.Volcanic)]
    [InlineData(BuildList.CaveWorld)]
    public void AGameSceneHasTheObjectsTheGameFindsByNameAndTheCurrentGameFirst(string scene)
    {
        var store = GameTestHost.StoreInGame();
        using var host = GameTestHost.Create(store);
        GameContent.Register();
        host.LoadScene(scene);
        host.RunFrames(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        // The position matters as well as the name: the current game must be the first object in
        // the world's list.
        Assert.Equal("_CurrentGame", host.World.Objects[0].Name);
        Assert.Equal("G", CurrentGame.instance!.CURRENT_GAME_ID);
        foreach (var name in GameSceneBuilder.ManagerNames.Concat(new[] { "Sky Dome", "Light", "Terrain" }))
            Assert.NotNull(GameObject.Find(name));
        Assert.NotNull(Camera.Main);
        Assert.Equal(4, GameObject.Find("_SpawnPoints")!.Transform.ChildCount);
        // The sea is a water source: its use fills vessels.
        var sea = GameObject.Find("Daylight Water");
        // The cave world is the one scene of the four without a sea, so there the lookup must give
        // null.
        Assert.Equal(scene != BuildList.CaveWorld, sea != null);
        if (sea != null) Assert.Equal(("Daylight Water", true), (sea.GetComponent<Islands.Game.Items.InworldItem>()!.ItemName, sea.GetComponent<Islands.Game.Crafting.Water_Collect>() != null));
    }

    [Theory]
    [InlineData(BuildList.MainWorld, false)]
    [InlineData(BuildList.CaveWorld, true)]
    public void OnlyTheCavernKeepsItsLightThroughTheNightAbove(string scene, bool keepsLight)
    {
        using var host = GameTestHost.Create(GameTestHost.StoreInGame());
        GameContent.Register();
        host.LoadScene(scene);
        var sky = GameObject.Find("Sky Dome")!.GetComponent<DayNightSky>()!;
        // With the cycle stopped, the hour stays where the test puts it and the two ambient
        // readings differ only by the hour.
        sky.DayCycleSpeed = 0f;
        sky.Hour = 12f;
        host.RunFrame();
        var noonAmbient = RenderSettings.AmbientLight;
        sky.Hour = 0f;
        host.RunFrame();
        Assert.True(sky.IsNight);
        // Equality is expected only for the cave; in the main world midnight must change the
        // ambient light.
        Assert.Equal(keepsLight, RenderSettings.AmbientLight.Equals(noonAmbient));
    }

    [Fact]
    public void TheLoadingSceneFillsItsBarAsTheLevelLoads()
    {
        var store = GameTestHost.StoreInGame();
        // The loading scene learns its target from this key, so it is set before the host exists.
        store.Set(SaveKeys.CurrentLoadingLevel, BuildList.Desert, "G");
        using var host = GameTestHost.Create(store);
        GameContent.Register();
        host.LoadScene(BuildList.LoadingScreen);
        Assert.Equal(Islands.Game.Kit.Languages.Translate("Loading"), GameObject.Find("LoadingText")!.GetComponent<UIText>()!.Text);
        host.RunFrames(2);
        // Two frames in, the bar has begun to grow; three more and the desert has replaced the
        // loading scene.
        Assert.True(GameObject.Find("LoadingBarFill")!.Transform.LocalScale.X > 0.0001f);
        host.RunFrames(3);
        Assert.Equal(BuildList.Desert, SceneManager.GetActiveScene().Name);
    }
}
