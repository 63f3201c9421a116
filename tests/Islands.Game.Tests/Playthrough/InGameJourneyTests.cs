using System.Numerics;
using Islands.Engine;
using Islands.Game.Content;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class InGameJourneyTests
{
    [Fact]
    public void WalkingJumpingTheInventoryAndTheSettingsWindowInANewGame()
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        Assert.NotNull(GameObject.Find("ConstantInventory"));
        Assert.True(Cursor.Locked);
        Assert.Equal(100, PlayerFunctions.GetPlayerHunger());

        var start = Playthrough.Body.Transform.Position;
        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(3);
        play.Input.Release(KeyCode.W);
        play.Host.AdvanceSeconds(0.5);
        var walked = Playthrough.Body.Transform.Position;
        float distance = Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(walked.X, walked.Z));
        Assert.InRange(distance, 2f, 30f);

        play.Input.Hold(KeyCode.Space);
        play.Host.RunFrames(3);
        play.Input.Release(KeyCode.Space);
        float top = walked.Y;
        for (int i = 0; i < 40; i++) { play.Host.RunFrame(); top = MathF.Max(top, Playthrough.Body.Transform.Position.Y); }
        Assert.True(top > walked.Y + 0.3f, $"the jump rose {top - walked.Y}");
        play.Host.AdvanceSeconds(1.5);

        // Hunger's first tick is due ten seconds into the application, then every 45 s.
        play.Host.AdvanceSeconds(12 - Time.AppTime);
        Assert.Equal(99, PlayerFunctions.GetPlayerHunger());
        Assert.Equal(100, PlayerFunctions.GetPlayerStamina());

        play.Tap(KeyCode.Tab);
        Assert.Equal(("Inventory", "Crafting"), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
        Assert.False(Cursor.Locked);
        play.Tap(KeyCode.Escape);
        Assert.Equal(("", "", ""), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString, Playthrough.Manager.WindowString));
        Assert.True(Cursor.Locked);

        play.Click("Button_Config_Window");
        Assert.Equal("Config", Playthrough.Manager.WindowString);
        play.Click("Button_Config_Window");
        Assert.Equal("", Playthrough.Manager.WindowString);
        Assert.False(GameController.instance!.pausedInput);
        Assert.Equal(BuildList.MainWorld, play.Scene);
        Assert.Empty(play.Errors);
    }
}
