/*
 * Covers dying from both ends: what the player sees at the fatal hit, and what the death window
 * and the respawn do to the game. The first test wraps the builder of the death window, so that it
 * records flashes, log lines and the wolf's place on screen at the moment the window is built. The
 * second kills the player on the desert, checks the saved values behind the window, and respawns.
 * Both drive the real game through Playthrough and end by checking that no errors were logged.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class DeathJourneyTests
{
    /// <summary>
    /// The fatal hit shows before the death window opens: a wolf that came up from behind strikes from where the
    /// camera shows it, with the blood's flash; a fall flashes too and the log says it was the fall.
    /// </summary>
    [Theory]
    [InlineData("wolf")]
    [InlineData("fall")]
    public void ADeathByAWolfOrAFallShowsWhatStruckBeforeTheDeathWindow(string cause)
    {
        using var play = new Playthrough();
        play.Boot();
        play.NewGame();
        var body = Playthrough.Body.Transform;
        var camera = Camera.Main!;

        GameObject? wolf = null;
        // Stays at -1 if the wrapped builder never runs, so the check for at least one flash fails
        // then too.
        int flashes = -1;
        List<string> log = new();
        Vector3 wolfOnScreen = default;
        bool wolfHidden = false;
        string path = UiTemplates.PathOf("Death");
        // The existing builder has to be fetched before Register replaces it, since the wrapper
        // calls it to make the real window.
        var deathWindow = Templates.BuilderOf(path)!;
        Templates.Register(path, () =>
        {
            flashes = Component.FindObjectsOfType<BloodFader>().Length;
            log = Player.PlayerScene.ChatLines();
            if (wolf != null)
            {
                // Half a unit above the wolf's origin, so the line of view aims at its body and
                // not at the ground beneath it.
                var middle = wolf.Transform.Position + new Vector3(0, 0.5f, 0);
                wolfOnScreen = camera.WorldToViewportPoint(middle);
                // Only the player's own body counts as hiding the wolf; a line that meets
                // something else first leaves this false.
                wolfHidden = Physics.Linecast(camera.Transform.Position, middle, out var hit) && hit.Transform.Root == body.Root;
            }
            return deathWindow();
        });

        if (cause == "wolf")
        {
            PlayerFunctions.SetPlayerHealth(10);
            // Flattening the camera's forward keeps the distance at five units on the level
            // whatever the pitch: (0, -0.6, 0.8) becomes (0, 0, 1), which puts the wolf at z - 5,
            // on the camera's side of the player.
            var behind = body.Position - Vector3.Normalize(camera.Transform.Forward with { Y = 0f }) * 5f;
            behind.Y = Terrain.ActiveTerrain!.SampleHeight(behind) + 0.1f;
            wolf = Templates.Instantiate(MobSpawner.TemplatePrefix + "Wolf", behind, Quaternion.Identity)!;
            MobBrain.FaceFlat(wolf.Transform, body.Position);
        }
        else
        {
            PlayerFunctions.SetPlayerHealth(50);
            // Death comes from the landing, not from a direct change of health: the body is lifted
            // 30 units and left to drop.
            body.Position += new Vector3(0f, 30f, 0f);
        }
        Assert.True(play.Host.RunUntil(() => Playthrough.Manager.WindowString == "Death", 60 * 30), $"no death by the {cause}");

        Assert.True(flashes >= 1, "no flash before the death window");
        // Viewport x and y run from 0 to 1 across the picture, and z is the depth in front of the
        // camera. A wolf at (0.5, 0.3, 4) passes; at (0.5, 0.05, 4) it is too close to the lower
        // edge, and a negative z puts it behind the camera.
        if (cause == "fall") Assert.Contains(log, line => line.StartsWith("The fall cost you ", StringComparison.Ordinal));
        else Assert.True(wolfOnScreen.Z > 0f && wolfOnScreen.X is > 0f and < 1f && wolfOnScreen.Y is > 0.1f and < 1f && !wolfHidden,
            $"the wolf struck from {wolfOnScreen} on screen, hidden behind the player {wolfHidden}");
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void DyingOnTheDesertShowsTheDeathWindowRefillsTheVitalsAndTheRespawnComesBackOnTheMainIsland()
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        var gate = GameObject.Find("Teleporter to Desert")!;
        // The collider's centre is in the gate's own space and is turned into a world position, so
        // the player is put right inside the volume that starts the journey.
        var inside = gate.Transform.TransformPoint(gate.GetComponent<BoxCollider>()!.Center);
        play.Place(inside, inside + gate.Transform.Forward);
        Assert.True(play.WaitFor(BuildList.Desert, 180));
        play.Host.AdvanceSeconds(2);
        // Both differ from 100 so that the saved values can show which is refilled: hunger goes
        // from 30 to 100, while stamina stays at 60.
        PlayerFunctions.SetPlayerStamina(60);
        PlayerFunctions.SetPlayerHunger(30);

        // Taking away exactly the current health brings it to zero whatever it was after the
        // journey.
        PlayerFunctions.AddPlayerHealth(-PlayerFunctions.GetPlayerHealth());
        play.Host.RunFrames(2);

        Assert.Equal("Death", Playthrough.Manager.WindowString);
        Assert.True(GameController.instance!.PlayerDead);
        // The saved level is already the main island while the death window is still open on the
        // desert.
        Assert.Equal(BuildList.MainWorld, play.Store.Get(SaveKeys.CurrentLoadingLevel, id));
        foreach (var axis in SaveKeys.LastPlayerPos.Axes) Assert.Equal(0f, play.Store.GetFloat(axis.In(id)));
        Assert.Equal(-1, play.Store.Get(SaveKeys.IsInBoat, id));
        // The respawn button is absent at first and is clicked only after the 3.2 seconds below.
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
        // Any child of the spawn point object will do; the margin of 2 units leaves room for the
        // body's height above the point and for settling.
        Assert.Contains(spawns, s => Vector3.Distance(s, at) < 2f);
        Assert.Equal(100, PlayerFunctions.GetPlayerHealth());
        Assert.Empty(play.Errors);
    }
}
