using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class DeathJourneyTests
{
    [Fact]
    public void DyingOnTheDesertShowsTheDeathWindowRefillsTheVitalsAndTheRespawnComesBackOnTheMainIsland()
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        var gate = GameObject.Find("Teleporter to Desert")!;
        var inside = gate.Transform.TransformPoint(gate.GetComponent<BoxCollider>()!.Center);
        play.Place(inside, inside + gate.Transform.Forward);
        Assert.True(play.WaitFor(BuildList.Desert, 180));
        play.Host.AdvanceSeconds(2);
        PlayerFunctions.SetPlayerStamina(60);
        PlayerFunctions.SetPlayerHunger(30);

        PlayerFunctions.AddPlayerHealth(-PlayerFunctions.GetPlayerHealth());
        play.Host.RunFrames(2);

        Assert.Equal("Death", Playthrough.Manager.WindowString);
        Assert.True(GameController.instance!.PlayerDead);
        Assert.Equal(BuildList.MainWorld, play.Store.Get(SaveKeys.CurrentLoadingLevel, id));
        foreach (var axis in SaveKeys.LastPlayerPos.Axes) Assert.Equal(0f, play.Store.GetFloat(axis.In(id)));
        Assert.Equal(-1, play.Store.Get(SaveKeys.IsInBoat, id));
        Assert.Null(GameObject.Find(StartSinglePlayButton.RespawnWord));
        // Neither the inventory key nor Escape closes it.
        play.Tap(KeyCode.Tab);
        play.Tap(KeyCode.Escape);
        Assert.Equal("Death", Playthrough.Manager.WindowString);

        play.Host.AdvanceSeconds(3.2);
        Assert.Equal((100, 100, 60), (play.Store.Get(SaveKeys.PlayerHealthAmount, id), play.Store.Get(SaveKeys.PlayerHungerAmount, id),
            play.Store.Get(SaveKeys.PlayerStaminaAmount, id)));
        play.Click(StartSinglePlayButton.RespawnWord);
        Assert.True(play.WaitFor(BuildList.MainWorld, 120), $"the respawn ended in {play.Scene}");
        play.Host.RunFrames(10);

        Assert.False(GameController.instance!.PlayerDead);
        Assert.False(GameController.instance.pausedInput);
        Assert.Equal("", Playthrough.Manager.WindowString);
        var at = Playthrough.Body.Transform.Position;
        var spawns = GameObject.Find("_SpawnPoints")!.Transform.Children.Select(c => c.Position);
        Assert.Contains(spawns, s => Vector3.Distance(s, at) < 2f);
        Assert.Equal(100, PlayerFunctions.GetPlayerHealth());
        Assert.Empty(play.Errors);
    }
}
