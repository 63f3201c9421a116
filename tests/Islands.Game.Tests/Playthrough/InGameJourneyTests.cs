/*
 * Plays one new game through running, jumping, resting, walking and opening its windows. The steps
 * share one body and one clock, so their order matters: the stamina after the run is the baseline
 * for the rest, and the rested value is the baseline for the walk. Distances are measured flat.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Tests.Playthrough;

public class InGameJourneyTests
{
    /// <summary>
    /// Drops the height, so slopes and steps do not add to the distance covered.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void WalkingJumpingTheInventoryAndTheSettingsWindowInANewGame()
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        Assert.NotNull(GameObject.Find("ConstantInventory"));
        Assert.True(Cursor.Locked);
        Assert.Equal(100, PlayerFunctions.GetPlayerHunger());

        // A new game starts in run mode: forward at 8 units a second, which costs stamina every second.
        var start = Playthrough.Body.Transform.Position;
        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(3);
        play.Input.Release(KeyCode.W);
        play.Host.RunFrame();
        var ran = Playthrough.Body.Transform.Position;
        // Three seconds at 8 units a second make 24; the range leaves room for starting up and
        // uneven ground.
        Assert.InRange(Flat(start, ran), 20f, 25f);
        int tired = PlayerFunctions.GetPlayerStamina();
        Assert.InRange(tired, 90, 97);

        play.Input.Hold(KeyCode.Space);
        play.Host.RunFrames(3);
        play.Input.Release(KeyCode.Space);
        float top = ran.Y;
        // The highest point is kept over 40 frames, because the jump's peak does not fall on a
        // known frame.
        for (int i = 0; i < 40; i++) { play.Host.RunFrame(); top = MathF.Max(top, Playthrough.Body.Transform.Position.Y); }
        Assert.True(top > ran.Y + 0.3f, $"the jump rose {top - ran.Y}");
        // Gives the body time to land before the rest is measured.
        play.Host.AdvanceSeconds(1.5);

        // Hunger's first tick is due ten seconds into the application, then every 45 s; standing still gives stamina back.
        play.Host.AdvanceSeconds(12 - Time.AppTime);
        // The wait above runs to second 12 of the application, not for 12 seconds, so just the
        // first tick has fallen and 100 has become 99.
        Assert.Equal(99, PlayerFunctions.GetPlayerHunger());
        Assert.True(PlayerFunctions.GetPlayerStamina() > tired);

        // Left Shift toggles to walking: 6 units a second and no cost.
        play.Tap(KeyCode.LeftShift);
        int rested = PlayerFunctions.GetPlayerStamina();
        var before = Playthrough.Body.Transform.Position;
        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(4);
        play.Input.Release(KeyCode.W);
        play.Host.RunFrame();
        // Four seconds at 6 units a second are again 24, hence the same range as for the run.
        Assert.InRange(Flat(before, Playthrough.Body.Transform.Position), 20f, 25f);
        Assert.True(PlayerFunctions.GetPlayerStamina() >= rested);

        play.Tap(KeyCode.Tab);
        Assert.Equal(("Inventory", "Crafting"), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString));
        Assert.False(Cursor.Locked);
        play.Tap(KeyCode.Escape);
        // Escape closes both side panels at once and locks the cursor again, without opening a
        // window.
        Assert.Equal(("", "", ""), (Playthrough.Manager.LeftPanelString, Playthrough.Manager.RightPanelString, Playthrough.Manager.WindowString));
        Assert.True(Cursor.Locked);

        play.Click("Button_Config_Window");
        Assert.Equal("Config", Playthrough.Manager.WindowString);
        // The same button closes the window it opened.
        play.Click("Button_Config_Window");
        Assert.Equal("", Playthrough.Manager.WindowString);
        Assert.False(GameController.instance!.pausedInput);
        Assert.Equal(BuildList.MainWorld, play.Scene);
        Assert.Empty(play.Errors);
    }
}
