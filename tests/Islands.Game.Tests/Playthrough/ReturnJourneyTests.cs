using System.Numerics;
using Islands.Engine;
using Islands.Game.Content;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class ReturnJourneyTests
{
    [Fact]
    public void LeavingThroughTheInGameMenuAndEnteringTheSameSlotBringsTheBodyBackWhereItWas()
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(4);
        play.Input.Release(KeyCode.W);
        play.Host.AdvanceSeconds(1);
        var left = Playthrough.Body.Transform.Position;

        play.Tap(KeyCode.Escape);
        Assert.Equal("GameMainMenu", Playthrough.Manager.WindowString);
        play.Click("ExitButton");
        Assert.Equal("ConfirmWindowExit", Playthrough.Manager.WindowString);
        play.Click("OverlapConfirmButton");
        Assert.True(play.WaitFor(BuildList.Titlescreen));
        Assert.Equal(BuildList.MainWorld, play.Store.GetString("CurrentLoadingLevel " + id));
        Assert.Equal(left.X, play.Store.GetFloat("LastPlayerPosX " + id), 0.01f);
        Assert.Equal(left.Z, play.Store.GetFloat("LastPlayerPosZ " + id), 0.01f);

        play.Host.RunFrames(2);
        Assert.Equal("", Playthrough.Manager.WindowString);
        play.Host.AdvanceSeconds(1.2);
        play.Click("Button_Start");
        Assert.Equal("StartSinglePlayer", Playthrough.Manager.WindowString);
        play.Click("PlayBtn 0");
        Assert.Equal(BuildList.LoadingScreen, play.Scene);
        Assert.True(play.WaitFor(BuildList.MainWorld));
        play.Host.RunFrames(5);

        Assert.Equal(id, CurrentGame.Id);
        var back = Playthrough.Body.Transform.Position;
        Assert.True(Vector3.Distance(left, back) < 0.5f, $"left at {left}, back at {back}");
        Assert.Empty(play.Errors);
    }
}
