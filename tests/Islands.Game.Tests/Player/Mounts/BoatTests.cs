/*
 * Checks the rowed boat from its formulas up to whole trips. The force tests call BoatDrive's
 * methods directly with plain vectors, while the floating and rowing tests launch a hull on the
 * sea, hold keys and read its Rigidbody. The boarding tests mostly use the boat lying in front of
 * the body, going through BoatControllerInteract or the held-item interaction, and then compare
 * boat, body, rower, interface and save record. Launched hulls lie far from the body's floor, so
 * nothing but water touches them. BoatScene sets up shared static state such as
 * GameController.instance, so each test that needs one makes its own scene and disposes it.
 */
using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

public class BoatTests
{
    // Floating ----------------------------------------------------------------------------------

    [Theory]
    [InlineData(-1.5f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f / 3f)]
    [InlineData(1.5f, 0f)]
    [InlineData(3f, 0f)]
    public void ImmersionIsTheShareOfTheHullsHeightUnderTheSurface(float aboveTop, float k) =>
        Assert.Equal(k, BoatDrive.Immersion(254.58f + aboveTop, 254.58f, 3f), 4);

    [Fact]
    public void AReleasedHullSettlesHalfAUnitAboveTheSurfaceAndStaysUpright()
    {
        // The hull is dropped from 2 units up, and 20 s give the bobbing time to die down.
        using var scene = new BoatScene();
        var boat = scene.Launch(aboveTop: 2f);
        scene.RunSeconds(20);
        var p = boat.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
        // Half a unit up is the balance point: for a height of 3 the share under water is (1.5 -
        // 0.5) / 3, one third, as in the third row of the immersion test. A change to the hull's
        // mass or lift moves this range.
        Assert.InRange(p.Y - BoatScene.Top, 0.45f, 0.55f);
        Assert.True(Vector3.Dot(boat.Transform.Up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void AHullOutOfTheWaterGetsNoForceAndFalls()
    {
        using var scene = new BoatScene();
        // At 30 units up, half a second of falling ends well above the water, so neither lift nor
        // oar can act although W is held.
        var boat = scene.Launch(aboveTop: 30f, driven: true);
        scene.Held.Scene.Host.Input.Hold(KeyCode.W);
        scene.RunSeconds(0.5);
        var v = boat.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(v.Y < -3f);
        Assert.Equal(0f, new Vector2(v.X, v.Z).Length(), 3);
        // Rowing follows the player's input, not whether the oar finds water.
        Assert.True(BoatScene.Drive(boat).isRowing);
    }

    // The oar and the rudder --------------------------------------------------------------------

    [Fact]
    public void TheOarPushesAlongTheKeelTurnedByTheSidewaysInputAndOnlyWithForwardInput()
    {
        // The vectors are passed in, so the force is checked without any physics step.
        using var scene = new BoatScene();
        var drive = BoatScene.Drive(scene.Near);
        var (forward, right) = (Vector3.UnitZ, Vector3.UnitX);
        Assert.Equal(new Vector3(0, 0, 10000), drive.OarForce(forward, right, 0f, 1f));
        var turned = drive.OarForce(forward, right, 1f, 1f);
        Assert.Equal(20f, MathF.Acos(Vector3.Dot(Vector3.Normalize(turned), forward)) * 180f / MathF.PI, 2);
        // Steering right pushes toward -x. The oar works at the stern, and a stern pushed left
        // swings the nose to the right.
        Assert.True(turned.X < 0f);
        Assert.Equal(new Vector3(0, 0, -10000), drive.OarForce(forward, right, 0f, -1f));
        // Sideways input only turns the push that forward input makes, so alone it gives none.
        Assert.Equal(Vector3.Zero, drive.OarForce(forward, right, 1f, 0f));
    }

    [Fact]
    public void TheRudderDoesNothingAtStandstillAndGrowsWithTheSquareOfTheForwardSpeed()
    {
        using var scene = new BoatScene();
        var drive = BoatScene.Drive(scene.Near);
        Assert.Equal(Vector3.Zero, drive.SteeringTorque(Vector3.UnitY, 0f, 1f));
        var slow = drive.SteeringTorque(Vector3.UnitY, 2f, 1f);
        // The torque is 40 times the squared speed times the steering input: 40 * 2 * 2 = 160, and
        // at speed 4 it is 640, four times as much.
        Assert.Equal(new Vector3(0, 160, 0), slow);
        Assert.Equal(slow * 4f, drive.SteeringTorque(Vector3.UnitY, 4f, 1f));
        // Backing up turns to the same side.
        Assert.Equal(slow, drive.SteeringTorque(Vector3.UnitY, -2f, 1f));
        Assert.Equal(-slow, drive.SteeringTorque(Vector3.UnitY, 2f, -1f));
    }

    [Theory]
    [InlineData(KeyCode.W, 1f)]
    [InlineData(KeyCode.S, -1f)]
    public void RowingForFiveSecondsMovesTheHullAlongItsKeel(KeyCode key, float sense)
    {
        using var scene = new BoatScene();
        var boat = scene.Launch(driven: true);
        // The hull settles on the water first, so that the bobbing after the launch does not
        // disturb the speeds measured below.
        scene.RunSeconds(1);
        scene.Host.Input.Hold(key);
        scene.RunSeconds(5);
        var v = boat.GetComponent<Rigidbody>()!.Velocity;
        // Multiplying by the sense makes the speed positive for backward rowing too, so both rows
        // share the same limits.
        float along = Vector3.Dot(v, boat.Transform.Forward) * sense;
        Assert.True(along > 1.5f, $"speed along the keel {along}");
        // A share of 0.95 lets the velocity stray about 18 degrees from the keel, sideways or up
        // and down together.
        Assert.True(along / v.Length() > 0.95f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(40f, true)]
    public void TheOarPushesOnlyWhileTheSternIsInTheWater(float noseDown, bool sternOut)
    {
        using var scene = new BoatScene();
        // A positive turn about x tips +z, the nose, downward and lifts the stern. At 40 degrees
        // the stern is clear of the water.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, noseDown * MathF.PI / 180f);
        // Twins side by side at the same tilt, only one of them rowed.
        var rowed = BoatScene.Place(new Vector3(100f, BoatScene.Top + 0.5f, 100f), turn);
        var idle = BoatScene.Place(new Vector3(120f, BoatScene.Top + 0.5f, 100f), turn);
        scene.Host.RunFrame();
        BoatScene.Release(rowed, driven: true);
        BoatScene.Release(idle, driven: false);
        scene.Host.Input.Hold(KeyCode.W);
        scene.RunSeconds(0.1);
        // Gravity and lift act alike on both hulls, so the difference of their velocities is the
        // oar's work alone. The run is kept to 0.1 s because the tilt, and with it the stern's
        // height, changes as they float.
        var difference = rowed.GetComponent<Rigidbody>()!.Velocity - idle.GetComponent<Rigidbody>()!.Velocity;
        if (sternOut) Assert.Equal(0f, difference.Length(), 4);
        else Assert.True(difference.Length() > 0.01f);
    }

    [Fact]
    public void LettingGoEndsTheOarSoundsCycleAndTheNextPressStrokesAtOnce()
    {
        using var scene = new BoatScene();
        var boat = scene.Launch(driven: true);
        var drive = BoatScene.Drive(boat);
        // This wait also takes AppTime well away from 0, the value that lastRowTime has when no
        // stroke cycle is running.
        scene.RunSeconds(1.5);
        scene.Host.Input.Hold(KeyCode.W);
        scene.Host.RunFrame();
        Assert.Equal(Time.AppTime, drive.lastRowTime, 2);
        Assert.Contains(HeldItemScene.Effects.Clip, new[] { drive.SwimStroke1, drive.SwimStroke2 });
        scene.RunSeconds(0.4);
        scene.Host.Input.Release(KeyCode.W);
        // The key's axis eases back to 0.
        scene.RunSeconds(0.5);
        // With the time back at 0 the next press does not wait for the rest of the old cycle,
        // which the last lines check one frame after the key goes down.
        Assert.Equal(0f, drive.lastRowTime);
        Assert.False(drive.isRowing);
        scene.Host.Input.Hold(KeyCode.W);
        scene.Host.RunFrame();
        Assert.Equal(Time.AppTime, drive.lastRowTime, 2);
    }

    [Fact]
    public void WhileInputIsPausedTheBoatRowsNothing()
    {
        using var scene = new BoatScene();
        var boat = scene.Launch(driven: true);
        scene.RunSeconds(2);
        // Paused before the key goes down, so no stroke can slip in.
        GameController.instance!.pausedInput = true;
        scene.Host.Input.Hold(KeyCode.W);
        scene.RunSeconds(3);
        Assert.False(BoatScene.Drive(boat).isRowing);
        // Not exactly zero, since the hull may still bob a little.
        Assert.True(boat.GetComponent<Rigidbody>()!.Velocity.Length() < 0.3f);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void TheStatusShowsTheSpeedInKilometresAnHourWithAPoint(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        // 5 m/s times 3.6 is 18.0, which German formatting would write as 18,0. The culture
        // belongs to the running thread and is restored in the finally block, or later tests on
        // that thread would format by it.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try { Assert.Equal("v=18.0 km/h", BoatDrive.StatusText(5f)); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    // Getting in and out ------------------------------------------------------------------------

    [Theory]
    [InlineData("male", true, false)]
    [InlineData("female", true, false)]
    [InlineData("male", true, true)]
    [InlineData("male", false, false)]
    public void BoardingTakesThePaddleAndSwapsTheBodyForTheRowerOfThePlayersGender(string gender, bool paddle, bool swimming)
    {
        // With no cells given, the scene puts the paddle in the hot bar. The log takes its place
        // in the refused case.
        using var scene = paddle ? new BoatScene(gender) : new BoatScene(gender, "Log");
        var boat = scene.Near;
        var interact = BoatScene.Interact(boat);
        var motor = scene.Body.GetComponent<CharController>()!;
        // Boarding out of the water must also end the swimming, which is checked on the motor
        // below.
        if (swimming) motor.StartSwim();
        interact.TryGetInBoat();
        scene.Host.RunFrame();

        var rower = gender == "male" ? interact.MaleBoatChar! : interact.FemaleBoatChar!;
        var other = gender == "male" ? interact.FemaleBoatChar! : interact.MaleBoatChar!;
        var button = GameObject.Find("_UI")!.Transform.FindDeep("MainActionButton")!;
        Assert.Equal(paddle, interact.CurrentlyInBoat);
        Assert.Equal(paddle, scene.Held.Scene.Player.IsBoating);
        Assert.Equal(paddle ? BoatControllerInteract.ActiveName : BoatControllerInteract.BoatName, boat.Name);
        Assert.Equal(paddle, BoatScene.Drive(boat).IsDrivingBoat);
        // A parked boat is kinematic and stays put. Boarding hands it to the physics, and a
        // refusal must leave it parked.
        Assert.Equal(!paddle, boat.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(paddle, rower.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(!paddle, scene.Body.ActiveSelf);
        Assert.False(motor.IsSwimming && paddle);
        // The hidden body rests: rowing costs no stamina.
        Assert.False(scene.Held.Scene.Player.isRunning && paddle);
        if (paddle)
        {
            Assert.Equal(rower, PlayerObjects.FindFigure());
            // The drive must hold the visible rower's animator, since the body's own is hidden
            // with it.
            Assert.Equal(rower.GetComponent<Animator>(), BoatScene.Drive(boat).anim);
            Assert.Equal("ActionButtonImage_Interact", button.GetChild(0).GameObject.Name);
            Assert.Contains("Get out", button.GameObject.GetComponentsInChildren<UIText>(true).Select(t => t.Text));
        }
        else Assert.Equal("You must be wearing a paddle to use this.", scene.Held.Chat.Last());

        // Boarding again changes nothing.
        interact.TryGetInBoat();
        Assert.Equal(paddle, rower.ActiveSelf);
    }

    [Fact]
    public void WhileRowingTheHiddenBodyFollowsAndGettingOutStandsItAboveTheRowerAndSavesTheBoat()
    {
        using var scene = new BoatScene();
        var boat = scene.Launch(driven: false);
        var interact = BoatScene.Interact(boat);
        // Only the near boat gets a save record from the scene, so a launched one needs its own
        // before its saving can be checked.
        boat.GetComponent<DeploySaving>()!.SaveNewDeploy("");
        interact.TryGetInBoat();
        scene.Host.Input.Hold(KeyCode.W);
        scene.RunSeconds(4);
        scene.Host.Input.Release(KeyCode.W);
        var rower = interact.MaleBoatChar!.Transform.Position;
        // The hidden body trails the moving boat, so half a unit of lag is allowed. After getting
        // out the place must match exactly.
        Assert.True(Vector3.Distance(scene.Body.Transform.Position, rower + BoatControllerInteract.StandAbove) < 0.5f);
        // The place save while rowing keeps the boat's record beside the player's place.
        scene.Held.Scene.Player.CheckUpdatePlayerPos();
        int saved = boat.GetComponent<DeploySaving>()!.myID;
        Assert.True(DeployRecord.TryParse(GameMemory.GetString(HeldItemScene.Game, DeployRecord.Key(saved)), out var rowing, out _));
        var player = new Vector3(scene.Held.Scene.StoredFloat(SaveKeys.LastPlayerPos.X), scene.Held.Scene.StoredFloat(SaveKeys.LastPlayerPos.Y), scene.Held.Scene.StoredFloat(SaveKeys.LastPlayerPos.Z));
        // If only one of the two were saved, a reload would put the player and the boat apart, so
        // the stored places are compared with each other and not with the scene.
        Assert.True(Vector3.Distance(rowing.Position, player) < 3f, $"{rowing.Position} and {player}");

        interact.TryGetOutBoat();
        Assert.False(interact.CurrentlyInBoat);
        Assert.True(scene.Body.ActiveSelf);
        Assert.False(interact.MaleBoatChar.ActiveSelf);
        Assert.True(boat.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(BoatControllerInteract.BoatName, boat.Name);
        Assert.False(scene.Held.Scene.Player.IsBoating);
        Assert.Equal(interact.MaleBoatChar.Transform.Position + BoatControllerInteract.StandAbove, scene.Body.Transform.Position);
        int id = boat.GetComponent<DeploySaving>()!.myID;
        Assert.True(DeployRecord.TryParse(GameMemory.GetString(HeldItemScene.Game, DeployRecord.Key(id)), out var record, out _));
        Assert.True(Vector3.Distance(boat.Transform.Position, record.Position) < 0.01f);
        // The boat must have left its launch point by more than 3 units, otherwise the record from
        // before the trip would pass the check above as well.
        Assert.True(Vector3.Distance(boat.Transform.Position, new Vector3(100f, BoatScene.Top + 0.5f, 100f)) > 3f);
    }

    [Fact]
    public void AHeldButtonBoardsOnceAndDoesNotBounceOutAndInAgain()
    {
        using var scene = new BoatScene();
        var interact = BoatScene.Interact(scene.Near);
        scene.RunSeconds(1.1);
        scene.Host.Input.HoldMouse(0);
        scene.RunSeconds(0.3);
        Assert.True(interact.CurrentlyInBoat);
        // The button stays down far longer than the 1.1 s that the test waits before the next
        // click, so a held button that repeated would have time to act again.
        scene.RunSeconds(2.5);
        Assert.True(interact.CurrentlyInBoat);
        // Getting out takes a new press, so the button is released before the click.
        scene.Host.Input.ReleaseMouse(0);
        scene.RunSeconds(1.1);
        scene.Host.Input.Click(0);
        scene.RunSeconds(0.1);
        Assert.False(interact.CurrentlyInBoat);
    }

    [Fact]
    public void ADeadPlayerBoardsNothing()
    {
        using var scene = new BoatScene();
        // The same wait as in the tests where interacting works, so that only the death can be
        // what stops the boarding.
        scene.RunSeconds(1.1);
        GameController.instance!.PlayerDead = true;
        HeldItemScene.Weapons.TryInteract(true);
        Assert.False(BoatScene.Interact(scene.Near).CurrentlyInBoat);
    }

    [Fact]
    public void ARowedBoatCannotBeTakenAndAFreeOneGoesWholeIntoTheInventory()
    {
        using var scene = new BoatScene();
        var boat = scene.Near;
        // Kept now, because the parent cannot be looked up through the boat once that is
        // destroyed.
        var root = boat.Transform.Parent!.GameObject;
        scene.RunSeconds(1.1);
        BoatScene.Interact(boat).TryGetInBoat();
        // The argument chooses the action: true uses the boat, false takes it into the inventory.
        HeldItemScene.Weapons.TryInteract(false);
        Assert.Equal("Cannot take this while in use.", scene.Held.Chat.Last());
        BoatScene.Interact(boat).TryGetOutBoat();
        scene.RunSeconds(1.1);

        // Taking works on the faced object, so this makes sure that the boat is in reach again
        // after getting out.
        Assert.Equal(boat, HeldItemScene.Faced.currentCollidingObject);
        HeldItemScene.Weapons.TryInteract(false);
        // The destroyed objects are gone after the frame, and the root must go along with the hull
        // so that no empty parent stays in the scene.
        scene.Host.RunFrame();
        Assert.False(boat.IsAlive());
        Assert.False(root.IsAlive());
        Assert.Contains(HeldItemScene.Inventory, c => c.ItemName == BoatTemplates.ItemName);
    }
}
