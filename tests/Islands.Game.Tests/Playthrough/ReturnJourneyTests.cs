/*
 * Leaves games and enters them again, checking where the body, and in one case a boat, comes back.
 * Two journeys quit to the title and continue within one host. The third ends the host, writes a
 * place far below the world into the shared store and starts a second host on it. Saved values are
 * read straight from the store, so they are checked apart from what the running game shows.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;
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
        // The body comes to rest before its place is noted; otherwise it could still move before
        // the save.
        play.Host.AdvanceSeconds(1);
        var left = Playthrough.Body.Transform.Position;

        play.Tap(KeyCode.Escape);
        Assert.Equal("GameMainMenu", Playthrough.Manager.WindowString);
        play.Click("ExitButton");
        Assert.Equal("ConfirmWindowExit", Playthrough.Manager.WindowString);
        play.Click("OverlapConfirmButton");
        Assert.True(play.WaitFor(BuildList.Titlescreen));
        // Reaching the title means the exit has gone through, so scene and place are expected in
        // the store by now.
        Assert.Equal(BuildList.MainWorld, play.Store.Get(SaveKeys.CurrentLoadingLevel, id));
        Assert.Equal(left.X, play.Store.Get(SaveKeys.LastPlayerPos.X, id), 0.01f);
        Assert.Equal(left.Z, play.Store.Get(SaveKeys.LastPlayerPos.Z, id), 0.01f);

        // The window of the game just left must not stay open on the title.
        play.Host.RunFrames(2);
        Assert.Equal("", Playthrough.Manager.WindowString);
        play.Host.AdvanceSeconds(1.2);
        play.Click("Button_Start");
        Assert.Equal("StartSinglePlayer", Playthrough.Manager.WindowString);
        play.Click("PlayBtn 0");
        // The slot leads through the loading screen, so the world is waited for separately.
        Assert.Equal(BuildList.LoadingScreen, play.Scene);
        Assert.True(play.WaitFor(BuildList.MainWorld));
        play.Host.RunFrames(5);

        Assert.Equal(id, CurrentGame.Id);
        var back = Playthrough.Body.Transform.Position;
        // The half unit allows for the body settling on the ground after it is placed.
        Assert.True(Vector3.Distance(left, back) < 0.5f, $"left at {left}, back at {back}");
        Assert.Empty(play.Errors);
    }

    [Theory]
    [InlineData(BuildList.Desert, "Teleporter to Desert")]
    [InlineData(BuildList.Volcanic, "Teleporter to Volcanic")]
    [InlineData(BuildList.CaveWorld, "Cave mouth to CaveWorld")]
    public void AGameLeftOnAnotherIslandComesBackThereUnhurt(string scene, string teleporter)
    {
        using var play = new Playthrough();
        play.Boot();
        string id = play.NewGame();
        var gate = GameObject.Find(teleporter)!;
        // The collider's centre is in the gate's own space and has to be turned into a world
        // position.
        var inside = gate.Transform.TransformPoint(gate.GetComponent<BoxCollider>()!.Center);
        // Placing the body in the middle of the gate takes the place of walking in; the frames run
        // by Place let the gate notice it.
        play.Place(inside, inside + gate.Transform.Forward);
        Assert.True(play.WaitFor(scene, 180));
        // Time to arrive and settle, so that the noted place and health are those the save will
        // hold.
        play.Host.AdvanceSeconds(3);
        var left = Playthrough.Body.Transform.Position;
        int health = PlayerFunctions.GetPlayerHealth();

        play.Tap(KeyCode.Escape);
        play.Click("ExitButton");
        play.Click("OverlapConfirmButton");
        Assert.True(play.WaitFor(BuildList.Titlescreen));
        play.Host.AdvanceSeconds(1.2);
        play.Click("Button_Start");
        play.Click("PlayBtn 0");
        Assert.True(play.WaitFor(scene, 180), $"the slot opened {play.Scene}");
        play.Host.AdvanceSeconds(3);

        var back = Playthrough.Body.Transform.Position;
        Assert.True(Vector3.Distance(left, back) < 0.5f, $"left at {left}, back at {back}");
        // Health may have risen in the meantime but must not have dropped, as it would after a
        // harmful landing.
        Assert.True(PlayerFunctions.GetPlayerHealth() >= health, $"health {health} became {PlayerFunctions.GetPlayerHealth()}");
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// What a save held after a boat and its rower fell off the sea's old edge: neither place is restored. The
    /// player is placed by the spawn rule; the boat floats again off the island's shore, and its record says so.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("boat")]
    public void APlaceSavedBelowTheWorldsFloorIsNotRestored(string what)
    {
        var store = new MemoryKeyValueStore();
        string id;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            id = play.NewGame();
            // Quitting first makes the game write its own save, which the values below then
            // overwrite while no host is running.
            Assert.True(play.QuitToTitle());
        }
        if (what == "player")
        {
            store.Set(SaveKeys.LastPlayerPos.X, 1847f, id);
            store.Set(SaveKeys.LastPlayerPos.Y, -1509f, id);
            store.Set(SaveKeys.LastPlayerPos.Z, 499f, id);
        }
        else
        {
            // The count of deployed items is set together with the record stored under number 1.
            store.Set(SaveKeys.MaxNumberItemsDeployed, 1, id);
            // The fields are parted by asterisks; among them are the name, the position with a
            // height of -1511, a rotation that turns nothing, and the scene.
            store.Set(DeployRecord.Key(1), "Wooden boat*1*1847,-1511,499*(0.0, 0.0, 0.0, 1.0)**MainWorld", id);
        }
        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            play.Host.AdvanceSeconds(2);
            var body = Playthrough.Body.Transform.Position;
            Assert.True(body.Y > IslandShapes.WaterLevel - 0.1f, $"the player stands at {body}");
            if (what == "player")
            {
                var spawns = GameObject.Find("_SpawnPoints")!.Transform.Children.Select(c => c.Position);
                // Being within 2 units of one spawn point is enough, whichever the rule picked.
                Assert.Contains(spawns, s => Vector3.Distance(s, body) < 2f);
            }
            else
            {
                var boat = GameObject.Find(BoatControllerInteract.BoatName)!.Transform.Position;
                Assert.Equal(BoatShore.FloatHeight, boat.Y, 0.01f);
                Assert.False(SeaBounds.IsOutside(boat));
                var ground = Terrain.ActiveTerrain!;
                // The ground under the boat must lie more than 2 units below the surface, so the
                // boat floats free.
                Assert.True(ground.SampleHeight(boat) < IslandShapes.WaterLevel - 2f, $"the boat lies aground at {boat}");
                // Points from the boat towards the world's origin, with the height left out so
                // that the step stays level.
                var inland = -Vector3.Normalize(boat with { Y = 0f });
                // Twelve units further in, the ground must already have risen above 2.2 below the
                // surface, which bounds how far out the boat may lie.
                Assert.True(ground.SampleHeight(boat + inland * 12f) > IslandShapes.WaterLevel - 2.2f, $"the boat at {boat} is far from the shore");
                // The stored record must have changed from the height of -1511 to the place where
                // the boat now floats.
                Assert.True(DeployRecord.TryParse(play.Store.Get(DeployRecord.Key(1), id), out var record, out _));
                Assert.True(Vector3.Distance(record.Position, boat) < 0.01f, $"the record holds {record.Position}");
            }
            Assert.Empty(play.Errors);
        }
    }
}
