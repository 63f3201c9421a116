/*
 * Checks travel between islands at both ends: where SpawningManager puts an arriving player, and
 * what SceneTeleporter saves before it hands over to the loading scene. The two sides meet only
 * through saved values, such as the return point, the level to load, the boat number and the
 * camera angles, so most tests cover one side by writing or reading those. TestScenes swaps the
 * static build list for builders that do little but count loading scenes; it must be disposed so
 * that the game's list returns. Host names the current game before any scene is built, and a test
 * builds its scene, runs frames and then looks at positions, the store and the active scene. The
 * last tests build the real islands and make a whole trip there and back.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Scenes;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class TravelTests
{
    /// <summary>
    /// The id under which per-game values are kept; reading the store directly needs the same id
    /// through In(Game).
    /// </summary>
    const string Game = "G";

    /// <summary>
    /// A build list of the game's scene names with the test's own builders, put back to the game's list when the
    /// test ends. The loading scene counts how often it is built.
    /// </summary>
    sealed class TestScenes : IDisposable
    {
        /// <summary>
        /// Counts builds and not requests, so a teleporter that fires twice shows up as 2.
        /// </summary>
        public int LoadingScenesBuilt;

        public TestScenes(Action<string>? game = null, Action? loading = null)
        {
            // Indexes and names stay those of the game, so code that loads by either still works;
            // only the builders change. Scenes that are neither the loading scene nor a game scene
            // are built empty.
            SceneManager.SetBuildList(BuildList.Entries.Select(e => new SceneDefinition(e.index, e.name, () =>
            {
                if (e.name == BuildList.LoadingScreen)
                {
                    LoadingScenesBuilt++;
                    loading?.Invoke();
                }
                else if (BuildList.IsGameScene(e.name)) game?.Invoke(e.name);
            })));
        }

        /// <summary>
        /// The build list is static, so without this the test's builders would stay in force for
        /// later tests.
        /// </summary>
        public void Dispose() => SceneManager.SetBuildList(BuildList.Definitions(SceneBuilders.BuilderFor));
    }

    /// <summary>
    /// The id goes into the store before the host starts, so it is there when a scene calls
    /// CurrentGame.Create. A test can pass a store of its own or take an empty one.
    /// </summary>
    static HeadlessHost Host(MemoryKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        store.Set(SaveKeys.CurrentGameID, Game);
        return GameTestHost.Create(store);
    }

    /// <summary>
    /// The Player tag is what sets this object apart from other bodies with a CharacterController,
    /// as the test with a stranger in the gate shows.
    /// </summary>
    static GameObject Body(Vector3 at)
    {
        var body = new GameObject("Player") { Tag = Tags.Player };
        body.Transform.Position = at;
        body.AddComponent<CharacterController>();
        return body;
    }

    static OrbitCamera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        return go.AddComponent<OrbitCamera>();
    }

    /// <summary>
    /// Writes through the same helper the tests read with. The tests call it after Host, when a
    /// game's memory is ready to take it.
    /// </summary>
    static void Save(Vector3Key key, Vector3 value) => SavedPosition.Write(Game, key, value);

    // Arrival -------------------------------------------------------------------------------------

    static readonly Vector3 Return = new(10, 300, 10), Last = new(20, 300, 20), Slept = new(30, 300, 30), Override = new(40, 300, 40);
    /// <summary>
    /// The saved places lie at height 300 and these at 280, with no two points alike, so a position
    /// tells which source was used.
    /// </summary>
    static readonly Vector3[] Spawns = { new(1, 280, 1), new(2, 280, 2), new(3, 280, 3), new(4, 280, 4) };

    /// <summary>
    /// What is saved (R return point, L last position, S slept position, O override on with its position, o the
    /// position with the override off), the saved level, where the body arrives (P: a spawn point) and whether
    /// the trip goes on through the loading scene (a level that the loading scene cannot open means "MainWorld").
    /// </summary>
    [Theory]
    [InlineData("RLSO", BuildList.Desert, 'R', false)]
    [InlineData("LSO", BuildList.Desert, 'L', false)]
    [InlineData("SO", BuildList.MainWorld, 'S', false)]
    [InlineData("S", BuildList.Desert, 'S', true)]
    [InlineData("S", "", 'S', false)]
    [InlineData("S", "Atlantis", 'S', false)]
    [InlineData("O", BuildList.MainWorld, 'O', false)]
    [InlineData("O", BuildList.Volcanic, 'O', true)]
    [InlineData("o", BuildList.MainWorld, 'P', false)]
    [InlineData("", "", 'P', false)]
    public void ArrivalTakesTheFirstSavedPlaceInOrder(string saved, string level, char arrives, bool goesOn)
    {
        // The order is return point, last position, slept position, switched-on override, then a
        // spawn point. The trip goes on only from the last two saved kinds, and only to another
        // game scene: "S" with the desert does, "LSO" with the desert stops at L, and "S" with ""
        // or "Atlantis" stays in the main world.
        using var scenes = new TestScenes();
        using var host = Host();
        if (saved.Contains('R')) Save(SaveKeys.PlayerReturnBkPos, Return);
        if (saved.Contains('L')) Save(SaveKeys.LastPlayerPos, Last);
        if (saved.Contains('S')) Save(SaveKeys.PlayerSleptPos, Slept);
        // Both letters write the position, but only the capital sets the switch, so "o" shows that
        // a position alone is not enough.
        if (saved.Contains('O') || saved.Contains('o')) Save(SaveKeys.OverridedSpawnPos, Override);
        if (saved.Contains('O')) GameMemory.Set(Game, SaveKeys.OverrideSpawnLocation, 1);
        GameMemory.Set(Game, SaveKeys.CurrentLoadingLevel, level);
        GameObject body = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            // The body starts at height 500, where no candidate lies, so a body that was not moved
            // fails the check.
            body = Body(new Vector3(0, 500, 0));
            WorldObjects.BuildSpawning(Spawns);
        }, BuildList.MainWorld);
        host.RunFrame();

        var at = body.Transform.Position;
        // The choice among spawn points is random, so any of them is accepted; a saved place must
        // match exactly.
        if (arrives == 'P') Assert.Contains(at, Spawns);
        else Assert.Equal(arrives switch { 'R' => Return, 'L' => Last, 'S' => Slept, _ => Override }, at);
        // The return point serves one arrival, and its clearing is saved at once.
        Assert.Equal(Vector3.Zero, SavedPosition.Read(Game, SaveKeys.PlayerReturnBkPos));
        // The fallback of -1 separates a stored 0 from a missing key, so this proves that the
        // cleared value reached the store.
        if (saved.Contains('R')) Assert.Equal(0f, host.Store.GetFloat(SaveKeys.PlayerReturnBkPos.X.In(Game), -1f));

        // A scene change asked for during the arrival frame is seen only after a further frame.
        host.RunFrame();
        Assert.Equal(goesOn ? BuildList.LoadingScreen : BuildList.MainWorld, SceneManager.GetActiveScene().Name);
        Assert.Equal(goesOn ? 1 : 0, scenes.LoadingScenesBuilt);
    }

    [Fact]
    public void ABodyThatAppearsLaterIsMovedToTheArrivalOnce()
    {
        using var host = Host();
        Save(SaveKeys.LastPlayerPos, Last);
        SpawningManager spawning = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            spawning = WorldObjects.BuildSpawning(Spawns);
        }, BuildList.MainWorld);
        // Without a player the place is already chosen, but the arrival stays open.
        host.RunFrames(3);
        Assert.False(spawning.hasSetPlayerPos);
        Assert.Equal(Last, spawning.newSpawnPoint);

        var body = Body(new Vector3(0, 500, 0));
        host.RunFrame();
        Assert.Equal(Last, body.Transform.Position);
        Assert.True(spawning.hasSetPlayerPos);
        // The body is moved away after its arrival; a manager that set the position again would
        // pull it back to the saved place.
        body.Transform.Position = new Vector3(7, 290, 7);
        host.RunFrames(3);
        Assert.Equal(new Vector3(7, 290, 7), body.Transform.Position);
    }

    [Fact]
    public void ArrivalPutsTheCameraAtTheAnglesAndDistanceTravelSaved()
    {
        using var host = Host();
        GameMemory.Set(Game, SaveKeys.CamPitch, 33f);
        // An angle above 360 shows that the yaw comes back as it was saved, not wrapped to 50.
        GameMemory.Set(Game, SaveKeys.CamYaw, 410f);
        GameMemory.Set(Game, SaveKeys.CamDistance, 2.25f);
        OrbitCamera orbit = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            orbit = MainCamera();
            WorldObjects.BuildSpawning(Spawns);
        }, BuildList.MainWorld);
        host.RunFrame();
        Assert.Equal((33f, 410f, 2.25f), (orbit.GetPitch(), orbit.GetYaw(), orbit.GetDistance()));
    }

    [Fact]
    public void AGameThatNeverTravelledKeepsTheCamerasRestingView()
    {
        using var host = Host();
        OrbitCamera orbit = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            orbit = MainCamera();
            WorldObjects.BuildSpawning(Spawns);
        }, BuildList.MainWorld);
        host.RunFrame();
        // No camera values are saved here. Taking the missing ones as zeros would give a pitch and
        // distance of 0 instead of the camera's defaults.
        Assert.Equal((orbit.DEFAULT_PITCH, 0f, orbit.DEFAULT_DISTANCE), (orbit.GetPitch(), orbit.GetYaw(), orbit.GetDistance()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASceneWithFewerThanFourSpawnPointsPicksAmongThoseItHas(int count)
    {
        var points = Spawns.Take(count).ToArray();
        var seen = new HashSet<Vector3>();
        using var host = Host();
        // The pick is random, so many arrivals are needed to see all the points. If three points
        // are equally likely, the chance of missing one in 40 tries is below one in a million.
        for (int arrival = 0; arrival < 40; arrival++)
        {
            GameObject body = null!;
            host.Scene(() =>
            {
                CurrentGame.Create();
                body = Body(new Vector3(0, 500, 0));
                WorldObjects.BuildSpawning(points);
            }, BuildList.MainWorld);
            host.RunFrame();
            Assert.Contains(body.Transform.Position, points);
            seen.Add(body.Transform.Position);
        }
        // Membership alone would pass if the same point came up each time; the count shows that
        // all of them are used.
        Assert.Equal(count, seen.Count);
    }

    [Fact]
    public void WithoutSpawnPointsTheBodyStaysWhereItIs()
    {
        using var host = Host();
        GameObject body = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            body = Body(new Vector3(5, 290, 5));
            // With no saved place and an empty list there is nothing to choose from, and the body
            // must keep its position.
            WorldObjects.BuildSpawning(Array.Empty<Vector3>());
        }, BuildList.MainWorld);
        host.RunFrame();
        Assert.Equal(new Vector3(5, 290, 5), body.Transform.Position);
    }

    // Departure -----------------------------------------------------------------------------------

    static SceneTeleporter Teleporter(string to, Vector3 at)
    {
        var go = new GameObject("Teleporter to " + to);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        // The box reaches 1 to each side of its object. A body at x = 10 is therefore well outside
        // the one at the gate, and one at the gate is inside.
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var teleporter = go.AddComponent<SceneTeleporter>();
        teleporter.SceneToLoad = to;
        return teleporter;
    }

    static readonly Vector3 Gate = new(0, 1, 0);
    static readonly Vector3 Arrival = new(5, 260, 5);

    /// <summary>The main island with one teleporter to <paramref name="to"/> at the gate and the player's body.</summary>
    static GameObject GateScene(HeadlessHost host, string to, Vector3 bodyAt, Action<SceneTeleporter> setUp)
    {
        // The set-up runs before the first frame, so the teleporter has its settings by the time
        // it starts. No frame runs here: the caller decides whether the body is inside or outside
        // when the first one comes.
        GameObject body = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            setUp(Teleporter(to, Gate));
            body = Body(bodyAt);
        }, BuildList.MainWorld);
        return body;
    }

    /// <summary>A teleporter that saves the way back and sends the player to the fixed arrival.</summary>
    static void ReturningToArrival(SceneTeleporter teleporter)
    {
        // With both set, the saved return point is the fixed arrival, not the place where the
        // player entered.
        teleporter.DoesReturnBackHere = true;
        teleporter.TeleportToPos = Arrival;
    }

    [Fact]
    public void WalkingIntoAFixedArrivalTeleporterSavesTheTripAndLoadsTheLoadingSceneOnce()
    {
        using var scenes = new TestScenes();
        using var host = Host();
        GameObject body = null!, stranger = null!;
        OrbitCamera orbit = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            orbit = MainCamera();
            var teleporter = Teleporter(BuildList.Desert, Gate);
            teleporter.DoesReturnBackHere = true;
            teleporter.TeleportToPos = Arrival;
            body = Body(new Vector3(10, 1, 0));
            stranger = new GameObject("Crab");
            // The stranger has the same controller as the player but no Player tag, which leaves
            // the tag as the difference.
            stranger.AddComponent<CharacterController>();
            stranger.Transform.Position = new Vector3(-10, 1, 0);
        }, BuildList.MainWorld);
        // The first frame must pass with the player outside, since a teleporter ignores a player
        // who starts within it.
        host.RunFrame();

        // Only the player travels.
        stranger.Transform.Position = Gate;
        // Half a second is longer than the teleporter's delay, so a reaction to the stranger would
        // have shown by now.
        host.AdvanceSeconds(0.5);
        Assert.Equal(0, scenes.LoadingScenesBuilt);
        Assert.Equal(Vector3.Zero, SavedPosition.Read(Game, SaveKeys.PlayerReturnBkPos));

        body.Transform.Position = Gate + new Vector3(0.3f, 0, 0);
        // The contact comes in the frame's physics step, before the camera moves in that frame.
        var camera = (yaw: orbit.GetYaw(), pitch: orbit.GetPitch(), distance: orbit.GetDistance());
        // The trip waits after contact: at 0.2 s neither the loading scene nor the saved level is
        // there, and by 0.4 s both are.
        host.AdvanceSeconds(0.2);
        Assert.Equal(0, scenes.LoadingScenesBuilt);
        Assert.Equal("", host.Store.GetString(SaveKeys.CurrentLoadingLevel.In(Game), ""));

        host.AdvanceSeconds(0.2);
        Assert.Equal(BuildList.LoadingScreen, SceneManager.GetActiveScene().Name);
        // More frames give a second load the chance to show itself in the count.
        host.RunFrames(10);
        Assert.Equal(1, scenes.LoadingScenesBuilt);
        Assert.Equal(BuildList.Desert, host.Store.GetString(SaveKeys.CurrentLoadingLevel.In(Game), ""));
        Assert.Equal(Arrival, new Vector3(host.Store.Get(SaveKeys.PlayerReturnBkPos.X, Game), host.Store.Get(SaveKeys.PlayerReturnBkPos.Y, Game), host.Store.Get(SaveKeys.PlayerReturnBkPos.Z, Game)));
        // A trip on foot saves -1; a trip by boat saves the boat's own number, as the rowing test
        // checks.
        Assert.Equal(-1, host.Store.Get(SaveKeys.IsInBoat, Game));
        // The saved view is the one at the moment of contact, not the one when the delay runs out.
        Assert.Equal(camera, (host.Store.Get(SaveKeys.CamYaw, Game), host.Store.Get(SaveKeys.CamPitch, Game), host.Store.Get(SaveKeys.CamDistance, Game)));
    }

    /// <summary>A player who starts the scene in a teleporter's trigger (arrived through it) stays until they step out and back in.</summary>
    [Fact]
    public void ATeleporterLetsAPlayerWhoStartsInsideItBeUntilTheyHaveLeftIt()
    {
        using var scenes = new TestScenes();
        using var host = Host();
        var body = GateScene(host, BuildList.Desert, Gate, ReturningToArrival);
        // Two seconds are far beyond the delay, so the teleporter is ignoring the player and not
        // merely waiting.
        host.AdvanceSeconds(2);
        Assert.Equal(0, scenes.LoadingScenesBuilt);

        body.Transform.Position = new Vector3(10, 1, 0);
        // The physics must run while the body is outside, so that the teleporter learns it has
        // left. Without this the return would look like one long stay.
        host.AdvanceSeconds(0.2);
        Assert.Equal(0, scenes.LoadingScenesBuilt);
        body.Transform.Position = Gate;
        host.AdvanceSeconds(0.5);
        Assert.Equal(1, scenes.LoadingScenesBuilt);
    }

    [Fact]
    public void AFixedArrivalTeleporterWithoutAPointTravelsWithoutWritingOne()
    {
        using var scenes = new TestScenes();
        using var host = Host();
        // TeleportToPos is left unset here, unlike in ReturningToArrival.
        var body = GateScene(host, BuildList.Volcanic, new Vector3(10, 1, 0), t => t.DoesReturnBackHere = true);
        host.RunFrame();
        body.Transform.Position = Gate;
        host.AdvanceSeconds(0.4);
        Assert.Equal(1, scenes.LoadingScenesBuilt);
        // The destination is saved even without a point, so the trip itself goes ahead.
        Assert.Equal(BuildList.Volcanic, host.Store.GetString(SaveKeys.CurrentLoadingLevel.In(Game), ""));
        Assert.Equal(0f, host.Store.GetFloat(SaveKeys.PlayerReturnBkPos.X.In(Game), 0f));
    }

    [Fact]
    public void RowingIntoAnEdgeTeleporterMovesTheBoatOnceAndKeepsItsPlaceAndSpeed()
    {
        using var scenes = new TestScenes();
        using var host = Host();
        GameObject boat = null!, body = null!;
        host.Scene(() =>
        {
            CurrentGame.Create();
            var teleporter = Teleporter(BuildList.Desert, Gate);
            // An offset teleporter shifts a traveller along x and keeps the rest, so the place
            // along the edge carries over to the next scene.
            teleporter.TeleportOffsetX = 500f;
            // The rower's body stays hidden where it boarded.
            body = Body(new Vector3(-3, 1, 6));
            boat = new GameObject(SceneTeleporter.ActiveBoatName);
            // The hull parts reach 0.5 ahead, to x = -2.1, and the trigger begins at -1. At a
            // speed of 3 the boat makes contact after about a third of a second, not at the start.
            boat.Transform.Position = new Vector3(-2.6f, 1, 0);
            var rigidbody = boat.AddComponent<Rigidbody>();
            // Nothing in this scene would hold the boat up, so gravity is off to keep it at the
            // height of the trigger.
            rigidbody.UseGravity = false;
            rigidbody.Velocity = new Vector3(3, 0, 0);
            var record = boat.AddComponent<DeploySaving>();
            record.ItemName = "Wooden boat";
            // This number comes back twice below: as the saved boat number and in the key of the
            // boat's own record.
            record.myID = 3;
            // Bow and stern: two colliders, so the boat enters the trigger twice in one step.
            foreach (float z in new[] { -0.6f, 0.6f })
            {
                var part = new GameObject("Hull", boat.Transform);
                part.Transform.LocalPosition = new Vector3(0, 0, z);
                part.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 1);
            }
        }, BuildList.MainWorld);
        host.RunFrame();
        // The speed is set again after the first frame, so the approach starts at exactly 3
        // whatever that frame did to it.
        boat.GetComponent<Rigidbody>()!.Velocity = new Vector3(3, 0, 0);

        // Waits for the crossing itself, which the saved return point marks, so that x below is
        // read just after the boat has moved.
        host.RunUntil(() => SavedPosition.Read(Game, SaveKeys.PlayerReturnBkPos) != Vector3.Zero, 120);
        float x = boat.Transform.Position.X;
        // Contact comes with the boat near x = -1.5, and 500 more make about 498.5. If both hull
        // parts had moved it, it would be near 998.
        Assert.InRange(x, 497f, 500f);
        host.AdvanceSeconds(0.4);

        Assert.Equal(1, scenes.LoadingScenesBuilt);
        Assert.Equal(3, host.Store.Get(SaveKeys.IsInBoat, Game));
        // The return point is the rower's hidden body plus the offset: -3 + 500 = 497, with y and
        // z unchanged. It is not the boat's position.
        Assert.Equal(new Vector3(497, 1, 6), SavedPosition.Read(Game, SaveKeys.PlayerReturnBkPos));
        Assert.Equal(3f, host.Store.Get(SaveKeys.VehicleVelocity.X, Game), 0.1f);
        Assert.True(DeployRecord.TryParse(host.Store.GetString(DeployRecord.Key(3).In(Game), ""), out var saved, out _));
        // The record holds the place right after the move. At a speed of 3 the boat could cover
        // 1.2 during the wait, far more than the margin.
        Assert.Equal(x, saved.Position.X, 0.01f);
    }

    [Fact]
    public void StandingInTheCaveMouthKeepsSavingTheCaveNumber()
    {
        using var scenes = new TestScenes();
        using var host = Host();
        var body = GateScene(host, BuildList.CaveWorld, new Vector3(10, 1, 0), mouth =>
        {
            ReturningToArrival(mouth);
            // The number is set on the teleporter before its first frame, and it is what the store
            // must show below.
            mouth.caveno = 2;
        });
        host.RunFrame();
        body.Transform.Position = Gate;
        // Short enough to stay within the teleporter's delay, so the cave number is read before
        // the loading scene takes over.
        host.AdvanceSeconds(0.1);
        Assert.Equal(2, host.Store.Get(SaveKeys.SavePosition));
        // Wiping the value shows that it is written again while the player stands there, and not
        // only on entering.
        host.Store.Set(SaveKeys.SavePosition, 0);
        host.AdvanceSeconds(0.1);
        Assert.Equal(2, host.Store.Get(SaveKeys.SavePosition));
    }

    // The islands' teleporters ---------------------------------------------------------------------

    static TerrainData Ground(string scene) => scene switch
    {
        BuildList.Desert => IslandShapes.Desert(),
        BuildList.Volcanic => IslandShapes.Volcanic(),
        BuildList.CaveWorld => IslandShapes.CaveWorld(),
        _ => IslandShapes.MainWorld(),
    };

    /// <summary>
    /// The same ground serves for the spawn points and for the objects placed on it, so their
    /// heights agree. The cave needs its own flag because its points lie underground.
    /// </summary>
    static void GameScene(string scene, Vector3? bodyAt = null)
    {
        CurrentGame.Create();
        new GameObject("_GameMemory").AddComponent<GameMemory>();
        var terrain = Ground(scene);
        WorldObjects.Build(scene, IslandShapes.SpawnPoints(terrain, underground: scene == BuildList.CaveWorld), terrain);
        Body(bodyAt ?? Vector3.Zero);
    }

    /// <summary>
    /// Searches the objects of the current world, so it must be called again after each scene
    /// change. OfType drops the nulls from objects without a teleporter.
    /// </summary>
    static SceneTeleporter[] Teleporters() =>
        World.Current.Objects.Select(o => o.GetComponent<SceneTeleporter>()).OfType<SceneTeleporter>().ToArray();

    [Fact]
    public void EveryTeleporterStandsOnLandAndArrivesOnLandClearOfTheWayBack()
    {
        using var host = Host();
        // The content is registered before the real islands are built; the tests with bare scenes
        // do without it.
        GameContent.Register();
        foreach (var scene in BuildList.GameScenes)
        {
            host.Scene(() => GameScene(scene), scene);
            var teleporters = Teleporters();
            // Both sides are sorted and compared as lists, so a missing, an extra and a doubled
            // teleporter all fail.
            Assert.Equal(TravelRoutes.From(scene).Select(r => r.To).Order(), teleporters.Select(t => t.SceneToLoad).Order());
            foreach (var teleporter in teleporters)
            {
                if (scene != BuildList.CaveWorld) Assert.True(teleporter.Transform.Position.Y >= IslandShapes.WaterLevel + 1f, $"{teleporter.GameObject} stands in the sea");
                var arrival = teleporter.TeleportToPos;
                var target = Ground(teleporter.SceneToLoad);
                // Heights and slopes are sampled in the terrain's own coordinates, so the origin
                // is taken off first. The ground must be that of the destination, not of the scene
                // that is loaded.
                var local = arrival - IslandShapes.Origin;
                Assert.Equal(IslandShapes.BaseHeight + target.SampleHeight(local.X, local.Z) + TravelRoutes.StandingHeight, arrival.Y, 0.01f);
                // The y of a unit normal is the cosine of the slope, so 0.85 allows slopes up to
                // about 32 degrees.
                Assert.True(target.SampleNormal(local.X, local.Z).Y > 0.85f, $"{teleporter.GameObject} arrives on a steep slope");
                if (teleporter.SceneToLoad != BuildList.CaveWorld) Assert.True(arrival.Y >= IslandShapes.WaterLevel + 1f, $"{teleporter.GameObject} arrives in the sea");
            }
        }
        // Each arrival lies in front of the teleporter back, outside its trigger.
        foreach (var scene in BuildList.GameScenes)
        {
            host.Scene(() => GameScene(scene), scene);
            // The loaded scene is now the destination, and the routes looked at are those that
            // lead into it.
            foreach (var route in TravelRoutes.Routes.Where(r => r.To == scene))
            {
                var arrival = TravelRoutes.Arrival(route);
                // Single fails unless exactly one teleporter leads back, so a route without a way
                // back is caught here as well.
                var back = Teleporters().Single(t => t.SceneToLoad == route.From);
                var trigger = back.GetComponent<BoxCollider>()!;
                Assert.False(trigger.Bounds.Contains(arrival), $"arriving from {route.From} lands inside the way back");
                // Near enough to find the way back, far enough not to walk into it at once.
                Assert.InRange(Vector3.Distance(arrival, back.Transform.Position), 5f, 12f);
            }
        }
    }

    [Fact]
    public void ATripToTheDesertAndBackEndsWhereItBegan()
    {
        GameObject? body = null;
        // Real islands and the real loading scene are built here, so the trip runs through the
        // saved level and the return point without help from the test.
        using var scenes = new TestScenes(game: scene => GameScene(scene), loading: MenuSceneBuilder.BuildLoading);
        using var host = Host();
        GameContent.Register();
        // Gives the first arrival a known place instead of a random spawn point. On the later
        // arrivals the return point saved by the teleporter comes before it.
        Save(SaveKeys.LastPlayerPos, new Vector3(0, 300, 0));
        host.LoadScene(BuildList.MainWorld);
        host.RunFrame();

        var there = Teleporters().Single(t => t.SceneToLoad == BuildList.Desert);
        // The position is copied as a value because this teleporter is gone once the desert is
        // loaded.
        var start = there.Transform.Position;
        body = PlayerObjects.FindFigure()!;
        // One unit above the teleporter's base lies inside its trigger. The frame before has run
        // with the player elsewhere, so this counts as stepping in.
        body.Transform.Position = there.Transform.TransformPoint(new Vector3(0, 1, 0));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == BuildList.Desert, 300));
        // The scene is active before the player has been placed; the arrival takes one more frame.
        host.RunFrame();
        // Each load builds a new body, so the earlier reference must not be used any more.
        body = PlayerObjects.FindFigure()!;
        var back = Teleporters().Single(t => t.SceneToLoad == BuildList.MainWorld);
        Assert.InRange(Vector3.Distance(body.Transform.Position, back.Transform.Position), 5f, 12f);

        body.Transform.Position = back.Transform.TransformPoint(new Vector3(0, 1, 0));
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Name == BuildList.MainWorld, 300));
        host.RunFrame();
        body = PlayerObjects.FindFigure()!;
        // The distance is measured to the teleporter the trip began at, so the player ends beside
        // it and not exactly where they stood.
        Assert.InRange(Vector3.Distance(body.Transform.Position, start), 5f, 12f);
        // One pass through the loading scene for each direction; a third would mean that an
        // arrival had set off a teleporter again.
        Assert.Equal(2, scenes.LoadingScenesBuilt);
    }
}
