/*
 * Drives the horse code in a headless scene: feeding and taming, the saved records, mounting,
 * getting off, and riding up to deep water. The scene tests build a HorseScene, let some time run,
 * act through HorseScene.Use or on the horse's components, and then read the components, the chat,
 * the inventory and the record in game memory. HorseScene's accessors are static and look objects
 * up by name, so they answer for the scene that is alive; the test that needs two scenes disposes
 * the first before building the second. Use also scripts the feeding draw, which makes a taming's
 * outcome certain.
 */
using System.Globalization;
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

public class HorseTests
{
    // Feeding and taming ----------------------------------------------------------------------------

    [Theory]
    [InlineData(true, 0, 4, 0, true, "You give this horse Blueberry|This horse feels more relaxed.")]
    [InlineData(true, 0, 0, 3, true, "Successfully tamed this animal.|Continue to feed this animal or it will go wild again.")]
    [InlineData(true, 5, 0, 8, true, "You feed the horse Blueberry.")]
    [InlineData(true, 99, 4, 100, true, "You feed the horse Blueberry.")]
    [InlineData(false, 0, 0, 0, false, "You need to tame this horse before riding.")]
    public void FeedingABerryCalmsTamesOrFeedsAndAnythingElseAsksForTaming(bool berry, int before, int draw, int after, bool used, string messages)
    {
        // The default cells are 20 blueberries in cell 0 and a hatchet in cell 1. Draw 0 tames a
        // wild horse to 3, while draw 4 only relaxes it. A tame horse gains 3 whatever the row's
        // draw, up to 100: 5 becomes 8 and 99 becomes 100.
        using var scene = new HorseScene();
        scene.RunSeconds(0.1);
        if (!berry) HeldItemScene.Select(1);
        HorseScene.Stats(0).TamingValue = before;
        HorseScene.Use(0, draw);

        Assert.Equal(after, HorseScene.Stats(0).TamingValue);
        Assert.Equal(messages.Split('|'), scene.Held.Chat.TakeLast(messages.Split('|').Length));
        // Cell 0 holds the berries in either case, so a refused hatchet leaves all 20.
        Assert.Equal(used ? 19 : 20, HeldItemScene.Inventory[0].ItemAmount);
        Assert.Equal(used, HorseScene.Bar.HealthBarParent!.ActiveSelf);
        // Only rows that start wild can show the change: roaming stops when the value rises above
        // 0 and goes on after a berry that merely relaxed the horse. The other rows set the value
        // directly, so no taming took place in them.
        if (before <= 0) Assert.Equal(after > 0, !HorseScene.Horse(0).GetComponent<MobBrain>()!.DoesRoam);
        Assert.False(HorseScene.Ride(0).IsCurrentlyRiding);
        // A refusal never shows the bar, so its text and its hiding have nothing to check.
        if (!used) return;
        Assert.Equal(after + "%", HorseScene.Bar.TextObject!.GetComponent<UIText>()!.Text);
        // Only the taming value is compared, because the position that follows it in the record is
        // not fixed here.
        Assert.StartsWith(after + ",", HorseScene.Record(0));
        scene.RunSeconds(10.1);
        Assert.False(HorseScene.Bar.HealthBarParent.ActiveSelf);
    }

    [Fact]
    public void OneBerryTamesToThreeAndTheHorseGoesWildSixAndAHalfToNineMinutesLaterThrowingItsRider()
    {
        using var scene = new HorseScene();
        scene.RunSeconds(0.1);
        HorseScene.Use(0, draw: 0);
        float tamed = Time.AppTime;
        Assert.Equal(3, HorseScene.Stats(0).TamingValue);
        // With the hatchet selected, the next use mounts the tame horse instead of feeding it.
        HeldItemScene.Select(1);
        HorseScene.Use(0);
        Assert.True(HorseScene.Ride(0).IsCurrentlyRiding);

        // The loop gives up 600 s after the taming, so a horse that stays tame fails the range
        // check instead of hanging the run. The range is 6.5 minutes (390 s) to nine minutes (540
        // s) and one second of slack.
        var brain = HorseScene.Horse(0).GetComponent<MobBrain>()!;
        while (!brain.DoesRoam && Time.AppTime < tamed + 600f) scene.Host.RunFrame();
        // The ticks run from the horse's creation, each a physics step late.
        Assert.InRange(Time.AppTime - tamed, 390f, 541f);
        Assert.Equal(0, HorseScene.Stats(0).TamingValue);
        // Going wild must undo the whole ride: the horse's flag, the player's flag and the hidden
        // body.
        Assert.False(HorseScene.Ride(0).IsCurrentlyRiding);
        Assert.False(scene.Held.Scene.Player.IsRidingHorse);
        Assert.True(scene.Held.Scene.Body.ActiveSelf);
        Assert.StartsWith("0,", HorseScene.Record(0));
    }

    // Records ---------------------------------------------------------------------------------------

    [Fact]
    public void AFirstVisitWritesAWildRecordPerSpawnPointAndARestoreStandsTheHorseWhereItWasLeft()
    {
        // The block disposes the first scene before the second is built, so the static lookups
        // cannot meet two sets of horses.
        using (var first = new HorseScene())
        {
            // A record is the taming value and then x, y and z relative to the spawn point, so a
            // wild horse that has not moved reads as four zeros.
            for (int i = 0; i < HorseScene.Spawns.Length; i++) Assert.Equal("0,0,0,0", HorseScene.Record(i));
            Assert.Equal("Horse 1", HorseScene.Horse(1).Name);
        }
        using var scene = new HorseScene(records: new() { [1] = "7,1.25,-0.5,3.75" });
        scene.Host.RunFrame();
        var horse = HorseScene.Horse(1);
        var local = horse.Transform.LocalPosition;
        Assert.Equal((1.25f, 3.75f), (local.X, local.Z));
        // Saved half a unit down, it stands on the floor again.
        Assert.InRange(local.Y, -0.5f, 0.2f);
        Assert.Equal(7, HorseScene.Stats(1).TamingValue);
        Assert.False(horse.GetComponent<MobBrain>()!.DoesRoam);
        // The prefix stops before the height, which changes when the horse is stood on the floor.
        Assert.StartsWith("7,1.25,", HorseScene.Record(1));
    }

    /// <summary>
    /// The rows are too few fields, no number at all, a coordinate that is not finite, one field
    /// too many, and a taming value with a fraction.
    /// </summary>
    [Theory]
    [InlineData("3,1,2")]
    [InlineData("abc")]
    [InlineData("3,NaN,0,0")]
    [InlineData("3,1,5,2,0")]
    [InlineData("3.5,0,0,0")]
    public void ADamagedRecordIsLoggedAndOnlyThatHorseStartsWildAtItsSpawnPoint(string damaged)
    {
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        // The log event is static, so the handler is added before the scene reads its records and
        // removed in the finally block, or it would go on collecting from later tests.
        Log.Written += OnLog;
        try
        {
            // Horse 2 gets a sound record beside the damaged one, to show that the damage stays
            // with horse 0.
            using var scene = new HorseScene(records: new() { [0] = damaged, [2] = "9,0.5,0,0.5" });
            scene.Host.RunFrame();
            Assert.Contains(warnings, w => w.Contains(HorseRecord.Key(0).Name));
            Assert.True(HorseScene.Horse(0).Transform.LocalPosition.Length() < 0.2f);
            Assert.Equal(0, HorseScene.Stats(0).TamingValue);
            // The damaged text is replaced by a wild record, so the next visit reads a valid one.
            Assert.Equal("0,0,0,0", HorseScene.Record(0));
            Assert.Equal(9, HorseScene.Stats(2).TamingValue);
            Assert.Equal("9,0.5,0,0.5", HorseScene.Record(2));
        }
        finally { Log.Written -= OnLog; }
    }

    [Fact]
    public void RecordsReadBackTheSameUnderACommaDecimalCulture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes the decimal point as a comma, which is also the record's separator.
        // Formatted that way, 1.1 and -254.58 would each split in two and give six fields instead
        // of four.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var record = new HorseRecord(42, new Vector3(1.1f, -254.58f, 1e-7f));
            Assert.Equal(4, record.ToString().Split(',').Length);
            Assert.True(HorseRecord.TryParse(record.ToString(), out var back));
            // The comparison has no tolerance, so the text must carry enough digits to give back
            // the same floats, the tiny 1e-7 included.
            Assert.Equal(record, back);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void AMisnamedChildIsLoggedAndSkipped()
    {
        using var scene = new HorseScene(extraChild: true);
        scene.Host.RunFrame();
        // The list counts the misnamed child as well: three spawn points and the fence post make
        // 4. Index 3 still gets no record, and the horses before it are unaffected.
        Assert.Equal(4, GameObject.Find(HorseSpawnController.ObjectName)!.GetComponent<HorseSpawnController>()!.horses.Count);
        Assert.Equal("", GameMemory.GetString(HorseScene.Game, HorseRecord.Key(3)));
        Assert.Equal("0,0,0,0", HorseScene.Record(2));
    }

    // Riding ----------------------------------------------------------------------------------------

    [Theory]
    [InlineData("male")]
    [InlineData("female")]
    public void MountingSwapsTheBodyForTheRiderAndGettingOffStandsItBesideTheHorse(string gender)
    {
        using var scene = new HorseScene(gender);
        scene.RunSeconds(0.1);
        HorseScene.Stats(0).TamingValue = 10;
        HeldItemScene.Select(1);
        HorseScene.Use(0);
        scene.Host.RunFrame();

        var horse = HorseScene.Horse(0);
        var ride = HorseScene.Ride(0);
        var rider = gender == "male" ? ride.MaleCharObject! : ride.FemaleCharObject!;
        var other = gender == "male" ? ride.FemaleCharObject! : ride.MaleCharObject!;
        // The horse is renamed while ridden, which is why HorseScene.Horse goes through the spawn
        // point and not through the horse's own name.
        Assert.Equal(HorseRideInteract.ActiveName, horse.Name);
        Assert.True(scene.Held.Scene.Player.IsRidingHorse);
        Assert.True(horse.GetComponent<CharController>()!.IsHorsePlayerInput);
        Assert.True(rider.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.False(scene.Held.Scene.Body.ActiveSelf);
        var focus = GameObject.Find(HorseRideInteract.FocusName)!;
        // The camera follows the horse in two links: the focus object takes the horse as its
        // position, and the orbit camera keeps the focus as its target.
        Assert.Equal(horse.Transform, focus.GetComponent<CameraFocus>()!.CameraFocusPos);
        Assert.Equal(focus.Transform, Camera.Main!.GetComponent<OrbitCamera>()!._targetTransform);
        Assert.True(HorseScene.Bar.HealthBarParent!.ActiveSelf);
        Assert.Equal(-1f, HorseScene.Bar.timeToHideDisplay);

        // The seat is read before getting off. With nothing in the way the body lands one unit
        // along +x from it.
        var seat = rider.Transform.Position;
        ride.TryGetOffHorse();
        Assert.Equal("Horse 0", horse.Name);
        Assert.False(scene.Held.Scene.Player.IsRidingHorse);
        Assert.False(horse.GetComponent<CharController>()!.IsHorsePlayerInput);
        Assert.False(rider.ActiveSelf);
        Assert.True(scene.Held.Scene.Body.ActiveSelf);
        Assert.Equal(seat + new Vector3(1f, 0f, 0f), scene.Held.Scene.Body.Transform.Position);
    }

    [Theory]
    [InlineData("", 1f, 0f, 0f)]
    [InlineData("+x", -1f, 0f, 0f)]
    [InlineData("+x -x", 0f, 0f, 1f)]
    [InlineData("+x -x +z -z", 0f, 9f, 0f)]
    public void GettingOffLandsOnTheFirstFreeSideElseOnTheHorsesBack(string walls, float x, float y, float z)
    {
        // Sides are tried as +x, -x, then +z, and the back comes last. In the last row 9 is only a
        // marker for the back, where the test asks for more than 2 units above the horse and no
        // exact spot.
        using var scene = new HorseScene();
        scene.RunSeconds(0.1);
        var ride = HorseScene.Ride(0);
        var p = HorseScene.Horse(0).Transform.Position + new Vector3(0f, 1.6f, 0f);
        foreach (var wall in walls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var side = wall[1] == 'x' ? Vector3.UnitX : Vector3.UnitZ;
            // Each wall is centred one unit from p and is 0.5 wide, so it covers the very spot
            // where the body would land on that side.
            HeldItemScene.Box("Wall " + wall, p + side * (wall[0] == '+' ? 1f : -1f), new Vector3(0.5f, 3f, 0.5f));
        }
        scene.Host.RunFrame();
        var landing = ride.LandingSpot(p);
        if (y == 9f) Assert.True(landing.Y > HorseScene.Horse(0).Transform.Position.Y + 2f);
        else Assert.Equal(p + new Vector3(x, y, z), landing);
    }

    [Fact]
    public void ARiddenHorseTurnsToTheCamerasHeadingRunsWithTheKeyAndStopsAtDeepWater()
    {
        using var scene = new HorseScene();
        scene.RunSeconds(0.1);
        HorseScene.Stats(0).TamingValue = 50;
        HeldItemScene.Select(1);
        HorseScene.Use(0);
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        // Only the heading changes; pitch and distance are passed back as they were. At 90 degrees
        // forward is +x, towards the deep water.
        orbit.SetValues(orbit.GetPitch(), 90f, orbit.GetDistance());
        var horse = HorseScene.Horse(0);
        float startX = horse.Transform.Position.X;
        scene.RunSeconds(0.5);
        // No key is held yet, so the horse turns with the camera even while standing.
        Assert.Equal(90f, horse.Transform.EulerAngles.Y, 0);
        scene.Host.Input.Hold(KeyCode.W);
        scene.RunSeconds(0.6);
        Assert.True(horse.Transform.Position.X > startX + 3f);
        scene.RunSeconds(3);
        // W is still held, so only the water can have stopped the horse near x = 20. At the pace
        // asked for above, over 3 units in 0.6 s, three more seconds would carry it far beyond.
        Assert.InRange(horse.Transform.Position.X, HorseScene.DeepFromX - 2f, HorseScene.DeepFromX + 0.5f);
    }

    [Fact]
    public void AHeldButtonMountsOnceAndADeadPlayerFeedsAndMountsNothing()
    {
        using var scene = new HorseScene();
        scene.RunSeconds(1.1);
        HorseScene.Stats(0).TamingValue = 50;
        HeldItemScene.Select(1);
        scene.RunSeconds(1.1);
        scene.Host.Input.HoldMouse(0);
        // The hold lasts well beyond the mounting, and the ride must still be on at the end of it.
        scene.RunSeconds(2.5);
        Assert.True(HorseScene.Ride(0).IsCurrentlyRiding);
        scene.Host.Input.ReleaseMouse(0);
        HorseScene.Ride(0).TryGetOffHorse();

        GameController.instance!.PlayerDead = true;
        HorseScene.Use(0);
        Assert.False(HorseScene.Ride(0).IsCurrentlyRiding);
        HeldItemScene.Select(0);
        HorseScene.Use(0, draw: 0);
        // Draw 0 and a selected berry would have made 53 for a living player.
        Assert.Equal(50, HorseScene.Stats(0).TamingValue);
    }
}
