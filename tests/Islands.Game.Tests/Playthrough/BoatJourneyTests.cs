/*
 * Plays boat journeys through the whole game with simulated keys, mouse and time: placing and
 * rowing a boat, crossing into another scene, turning the camera and meeting the edge of the sea.
 * Each test boots a Playthrough, starts a new game, fills the inventory and gets a boat onto the
 * water, either through the player's own clicks or straight from its template. It then holds keys
 * while time advances and checks positions, saved values and the error list. WaterSpot finds the
 * launching place for the tests that start near the shore.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class BoatJourneyTests
{
    const string Preview = "Deployable_Wooden boat(Clone)";

    [Fact]
    public void ABoatSetDownInTheSeaIsRowedOutTurnedLeftAndLiesWhereItWasLeftAfterARestart()
    {
        // Both playthroughs use this one store, so it is all that carries the boat over the
        // restart.
        var store = new MemoryKeyValueStore();
        Vector3 leftAt;
        string game;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            game = play.NewGame();
            // Item 91 lies in the first slot, where the 1 key brings up the boat's preview, and 93
            // in the second, which is selected before boarding. Fourteen empty entries fill the
            // inventory up to sixteen.
            GameMemory.Set(game, SaveKeys.PlayerInventory, "91;1;0,93;1;100" + string.Concat(Enumerable.Repeat(",0;1;0", 14)));
            var (stand, seaward) = WaterSpot();
            play.Place(stand, stand + seaward);
            play.Host.RunFrames(10);

            play.Tap(KeyCode.Alpha1);
            play.Host.RunFrames(5);
            // The preview has to report a placeable spot before the click; otherwise a later
            // failure to find the boat would hide the real cause.
            var preview = Playthrough.Shown(Preview).GetComponent<DeployableObject_Object>()!;
            Assert.True(preview.isPlacable);
            play.Input.Click(1);
            play.Host.RunFrames(3);
            var boat = GameObject.Find(BoatControllerInteract.BoatName)!;
            Assert.NotNull(boat);
            int id = boat.GetComponent<DeploySaving>()!.myID;
            // The record is stored under a key made from the boat's id and starts with the item's
            // name and that id, separated by asterisks.
            Assert.StartsWith("Wooden boat*" + id + "*", GameMemory.GetString(game, DeployRecord.Key(id)));

            play.Tap(KeyCode.Alpha2);
            // Swim up to the stern.
            var stern = boat.Transform.Position - boat.Transform.Forward * 5.8f;
            play.Place(new Vector3(stern.X, IslandShapes.WaterLevel, stern.Z), boat.Transform.Position);
            play.Host.RunFrames(5);
            play.Host.AdvanceSeconds(1.1);
            play.Input.Click(0);
            play.Host.RunFrames(3);
            var interact = boat.GetComponent<BoatControllerInteract>()!;
            Assert.True(interact.CurrentlyInBoat);
            Assert.Equal(BoatControllerInteract.ActiveName, boat.Name);

            var start = boat.Transform.Position;
            var heading = boat.Transform.Forward;
            // W is held for 0.6 + 9.4 = 10 s, and A only for the first 0.6 s, so the boat turns a
            // little and then rows on.
            play.Input.Hold(KeyCode.W);
            play.Input.Hold(KeyCode.A);
            play.Host.AdvanceSeconds(0.6);
            play.Input.Release(KeyCode.A);
            play.Host.AdvanceSeconds(9.4);
            play.Input.Release(KeyCode.W);
            var end = boat.Transform.Position;
            // Height is zeroed on both ends so that bobbing adds nothing to the distance rowed.
            Assert.True(Vector3.Distance(new Vector3(start.X, 0, start.Z), new Vector3(end.X, 0, end.Z)) >= 30f, $"moved {start} -> {end}");
            // A dot product of 0.9995 corresponds to a turn of about 1.8 degrees, so anything less
            // than that fails.
            Assert.True(Vector3.Dot(boat.Transform.Forward, heading) < 0.9995f);
            Assert.InRange(end.Y, IslandShapes.WaterLevel - 0.5f, IslandShapes.WaterLevel + 1.5f);

            play.Host.AdvanceSeconds(1.1);
            play.Input.Click(0);
            play.Host.RunFrames(3);
            Assert.False(interact.CurrentlyInBoat);
            // Taken after getting out and before quitting, so it is the resting place that the
            // save must reproduce.
            leftAt = boat.Transform.Position;
            Assert.True(Playthrough.Body.Transform.Position.Y > leftAt.Y);
            Assert.Empty(play.Errors);

            // Quitting has to succeed and this playthrough has to be disposed before the second
            // one opens the same store.
            Assert.True(play.QuitToTitle());
        }
        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            var boat = GameObject.Find(BoatControllerInteract.BoatName)!;
            Assert.True(Vector3.Distance(leftAt, boat.Transform.Position) < 0.05f);
        }
    }

    [Fact]
    public void ABoatRowedIntoAGatewayArrivesInTheNextSceneRowingAtItsSpeed()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        GameMemory.Set(game, SaveKeys.PlayerInventory, "93;1;100" + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        var (stand, seaward) = WaterSpot();
        var turn = VectorMath.LookRotation(seaward, Vector3.UnitY);
        // The template's root is not the boat: the boat is a child found by name. HullOffset is
        // therefore taken off the position given to the root, which aims at a point 8 units out
        // from the standing place.
        var root = Templates.Instantiate(DeployManager.TemplatePrefix + BoatTemplates.ItemName, stand + seaward * 8f - BoatTemplates.HullOffset, turn)!;
        var boat = root.Transform.Find(BoatControllerInteract.BoatName)!.GameObject;
        // SaveNewDeploy comes first because the id read after it is what the saved boat state and
        // the arriving boat are compared with.
        boat.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        int id = boat.GetComponent<DeploySaving>()!.myID;
        play.Host.RunFrames(2);
        boat.GetComponent<BoatControllerInteract>()!.TryGetInBoat();

        var gate = new GameObject("Gateway on the water");
        // The gateway stands 25 units ahead across the boat's course. At 30 wide it is still hit
        // if the boat strays by some units to either side.
        gate.Transform.Position = boat.Transform.Position + seaward * 25f;
        gate.Transform.Rotation = turn;
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(30f, 8f, 4f);
        gate.AddComponent<SceneTeleporter>().SceneToLoad = BuildList.Desert;

        play.Input.Hold(KeyCode.W);
        // IsInBoat holds the boat's id only during the crossing and is -1 again after arrival, so
        // the wait ends on that id and the saved velocity is read right then.
        Assert.True(play.Host.RunUntil(() => GameMemory.GetInt(game, SaveKeys.IsInBoat) == id, 900));
        var speed = new Vector3(GameMemory.GetFloat(game, SaveKeys.VehicleVelocity.X), GameMemory.GetFloat(game, SaveKeys.VehicleVelocity.Y), GameMemory.GetFloat(game, SaveKeys.VehicleVelocity.Z));
        // Demands real speed, as otherwise the later comparison could pass with both boats
        // standing still.
        Assert.True(speed.Length() > 1f);
        Assert.True(play.WaitFor(BuildList.Desert, 600));
        // The scene being loaded is not enough: the boat under its active name may appear some
        // frames later.
        Assert.True(play.Host.RunUntil(() => GameObject.Find(BoatControllerInteract.ActiveName) != null, 60));
        var arrived = GameObject.Find(BoatControllerInteract.ActiveName)!;
        Assert.True(arrived.GetComponent<BoatControllerInteract>()!.CurrentlyInBoat);
        Assert.Equal(id, arrived.GetComponent<DeploySaving>()!.myID);
        Assert.True(Vector3.Distance(speed, arrived.GetComponent<Rigidbody>()!.Velocity) < 0.5f);
        Assert.Equal(-1, GameMemory.GetInt(game, SaveKeys.IsInBoat));
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// Rowing with the mouse sweeping the view round the boat in steps: the camera turns round it as on foot, the
    /// rower shows whole above the hot bar from every side, and the hull's floor stays above the sea.
    /// </summary>
    [Fact]
    public void WhileRowingTheMouseTurnsTheCameraRoundTheBoatWithTheRowerAboveTheHotBarAndTheSeaOutOfTheHull()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        GameMemory.Set(game, SaveKeys.PlayerInventory, "93;1;100" + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        var (stand, seaward) = WaterSpot();
        var root = Templates.Instantiate(DeployManager.TemplatePrefix + BoatTemplates.ItemName, stand + seaward * 8f - BoatTemplates.HullOffset,
            VectorMath.LookRotation(seaward, Vector3.UnitY))!;
        var boat = root.Transform.Find(BoatControllerInteract.BoatName)!.GameObject;
        boat.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        play.Host.RunFrames(2);
        boat.GetComponent<BoatControllerInteract>()!.TryGetInBoat();
        var rower = PlayerObjects.FindFigure()!.Transform;
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        var camera = Camera.Main;
        var head = rower.FindDeep("Head")!.GetComponent<MeshRenderer>()!;
        var hips = rower.FindDeep("Hips")!.GetComponent<MeshRenderer>()!;
        var hotBar = Playthrough.Shown("ConstantCellImage0").GetComponent<UITexture>()!.GetScreenRect();
        // The bar's top as a fraction of the screen's height, so that it can be compared with
        // viewport coordinates, which also run from 0 to 1.
        float hotBarTop = (hotBar.Y + hotBar.Height) / Screen.Height;
        // Points on the deck in the boat's own space: bow and stern on the centre line and four
        // towards the sides. Transforming them each frame takes in pitch and roll, which the
        // boat's position alone would not show.
        var deckCorners = new[] { new Vector3(0f, BoatTemplates.Deck, -4.8f), new Vector3(0f, BoatTemplates.Deck, 4.8f),
            new Vector3(-1f, BoatTemplates.Deck, -3f), new Vector3(1f, BoatTemplates.Deck, -3f), new Vector3(-1f, BoatTemplates.Deck, 3f), new Vector3(1f, BoatTemplates.Deck, 3f) };

        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(2);
        // Read after two seconds of rowing, so the total at the end measures only what the mouse
        // adds from here on.
        float startYaw = orbit.GetYaw();
        const float sweep = 160f;
        for (int step = 0; step < 16; step++)
        {
            float before = orbit._yawObjective;
            play.Input.MoveMouse(new Vector2(sweep, 0f));
            play.Host.RunFrame();
            // Compares the target yaw, which takes the whole sweep within the one frame run since
            // the mouse moved. The actual yaw is compared only at the end, with a wider tolerance.
            Assert.Equal(sweep * Input.MouseLookPerPixel * orbit.MOUSE_SENSITIVITY, orbit._yawObjective - before, 0.01f);
            // From the ninth step the boat turns as well, so the later steps show that its turning
            // adds nothing to the camera's yaw.
            if (step == 8) play.Input.Hold(KeyCode.A);
            for (int f = 0; f < 30; f++)
            {
                play.Host.RunFrame();
                foreach (var corner in deckCorners)
                    Assert.True(boat.Transform.TransformPoint(corner).Y > IslandShapes.WaterLevel, $"step {step}: the hull's floor dips under the sea");
            }
            Assert.InRange(orbit.GetDistance(), 4f, 6f);
            foreach (var part in new[] { head, hips })
            {
                var at = camera.WorldToViewportPoint(part.Bounds.Center);
                // Z above zero means in front of the camera; a point behind it could otherwise
                // still give coordinates within range. The rest keeps the part off the screen's
                // edges and at least 0.03 above the hot bar.
                Assert.True(at.Z > 0f && at.X > 0.1f && at.X < 0.9f && at.Y > hotBarTop + 0.03f && at.Y < 0.9f,
                    $"step {step}: the rower's {part.GameObject.Name} shows at {at.X:0.00}, {at.Y:0.00} (the hot bar's top at {hotBarTop:0.00})");
            }
        }
        // The view went where the mouse took it, all the way round, while the boat turned under it.
        Assert.Equal(16 * sweep * Input.MouseLookPerPixel * orbit.MOUSE_SENSITIVITY, orbit.GetYaw() - startYaw, 0.5f);
        play.Input.Release(KeyCode.A);
        play.Input.Release(KeyCode.W);
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// Rowing out to the open sea stops at its edge, afloat: nobody comes to where the water ends. Getting out
    /// there and swimming on stops at the same edge.
    /// </summary>
    [Fact]
    public void ABoatRowedOutToTheOpenSeaStopsAtItsEdgeAfloatAndSoDoesASwimmer()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        GameMemory.Set(game, SaveKeys.PlayerInventory, "93;1;100" + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        const float reach = IslandShapes.SeaReach;
        // A quarter turn about the vertical axis points the boat's forward direction along
        // positive X, where the edge lies 60 units ahead.
        var outward = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var root = Templates.Instantiate(DeployManager.TemplatePrefix + BoatTemplates.ItemName,
            new Vector3(reach - 60f, DeployableObject_Object.WaterSeat, 40f), outward)!;
        var boat = root.Transform.Find(BoatControllerInteract.BoatName)!.GameObject;
        boat.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        play.Host.RunFrames(2);
        var interact = boat.GetComponent<BoatControllerInteract>()!;
        interact.TryGetInBoat();
        Assert.True(interact.CurrentlyInBoat);

        play.Input.Hold(KeyCode.W);
        float farthest = 0f;
        // Forty half-second steps give 20 s of rowing. Tracking the greatest X catches a boat that
        // crosses the edge and is pushed back, which its final position would hide.
        for (int i = 0; i < 40; i++)
        {
            play.Host.AdvanceSeconds(0.5);
            var p = boat.Transform.Position;
            farthest = MathF.Max(farthest, p.X);
            Assert.InRange(p.Y, IslandShapes.WaterLevel - 0.5f, IslandShapes.WaterLevel + 1.5f);
        }
        play.Input.Release(KeyCode.W);
        // The lower bound proves that the boat really came within 5 units of the edge, the upper
        // one that it did not pass it.
        Assert.InRange(farthest, reach - 5f, reach + 0.01f);
        Assert.True(interact.CurrentlyInBoat);

        play.Host.AdvanceSeconds(1.1);
        play.Input.Click(0);
        play.Host.RunFrames(3);
        Assert.False(interact.CurrentlyInBoat);
        // Off the boat's side into the water, swimming on the same way.
        var body = Playthrough.Body;
        // Starts 20 units short of the edge and 8 to the side of the boat, so the hull is not in
        // the swimmer's way. Six seconds must bring the swimmer at least 10 units on.
        var from = new Vector3(reach - 20f, IslandShapes.WaterLevel, boat.Transform.Position.Z + 8f);
        play.Place(from, from + Vector3.UnitX);
        play.Input.Hold(KeyCode.W);
        play.Host.AdvanceSeconds(6);
        play.Input.Release(KeyCode.W);
        var swum = body.Transform.Position;
        Assert.InRange(swum.X, reach - 10f, reach + 0.01f);
        Assert.Equal(IslandShapes.WaterLevel, swum.Y, 0.5f);
        Assert.Empty(play.Errors);
    }

    /// <summary>A spot in the sea near the first spawn point where the water is about 1.5 deep and a hull's length out is deeper still, and the way out.</summary>
    static (Vector3 at, Vector3 seaward) WaterSpot()
    {
        var terrain = Terrain.ActiveTerrain!;
        var spawn = GameObject.Find("SpawnPoint 0")!.Transform.Position;
        float Ground(Vector3 p) => terrain.SampleHeight(p);
        // Searches outward in rings 2 units apart, with 32 directions in each, so the first match
        // lies on the nearest ring that has one.
        for (float r = 10f; r < 600f; r += 2f)
            for (int a = 0; a < 32; a++)
            {
                float angle = a * MathF.Tau / 32f;
                var dir = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                var p = spawn + dir * r;
                float g = Ground(p);
                // Accepts only ground 1.3 to 1.8 below the water, deep enough for a boat's
                // surroundings yet still close to the shore.
                if (g > IslandShapes.WaterLevel - 1.3f || g < IslandShapes.WaterLevel - 1.8f) continue;
                bool deep = true;
                // Going on in the same direction, the ground must stay more than 2.2 below the
                // water: checked at every unit up to 14, then every 4 units up to 58. Each loop
                // stops at the first shallow point because deep is part of its condition.
                for (float d = 1f; d <= 14f && deep; d += 1f) deep = Ground(p + dir * d) < IslandShapes.WaterLevel - 2.2f;
                for (float d = 14f; d <= 60f && deep; d += 4f) deep = Ground(p + dir * d) < IslandShapes.WaterLevel - 2.2f;
                if (deep) return (new Vector3(p.X, IslandShapes.WaterLevel, p.Z), dir);
            }
        // Failing here names the cause, where a default position would let the tests go on at a
        // place without water.
        throw new InvalidOperationException("no sea spot found");
    }
}
