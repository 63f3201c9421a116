/*
 * Plays two horse journeys through the headless game: taming, riding and finding the horse again
 * after a restart, and a ride to the shore. Both place the body with Face and then act with Click,
 * which waits out the hand's cooldown, so the two are called in that order before each feeding or
 * mounting. The first journey runs two playthroughs over one key-value store, and that store
 * carries the horse's state from one to the other. The second sets the taming value directly and
 * uses NearestSea to choose the heading of the ride.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class HorseJourneyTests
{
    [Fact]
    public void AHorseFedBerriesIsTamedRiddenAlongTheViewLeftAndFoundTameWhereItWasLeftAfterARestart()
    {
        var store = new MemoryKeyValueStore();
        Vector3 leftAt;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            string game = play.NewGame();
            // Berries go in cell 0 and the hatchet in cell 1, matching the keys 1 and 2 tapped
            // later; empty items fill the inventory up to 16 cells.
            var cells = new List<Inventory_Item> { InventoryItemList.getItemClass("Blueberry"), InventoryItemList.getItemClass("Stone Hatchet") };
            cells[0].ItemAmount = 20;
            while (cells.Count < 16) cells.Add(new Inventory_Empty());
            GameMemory.Set(game, SaveKeys.PlayerInventory, InventoryItemFunctions.ParseInventoryItemsToString(cells));
            play.Tap(KeyCode.Alpha1);

            var horse = GameObject.Find(HorseSpawnController.SpawnPointPrefix + "0")!.GetComponent<MobSpawner>()!.currentSpawnedMob!;
            var stats = horse.GetComponent<HorseStatController>()!;
            // Feeding stops at the first click that lifts the taming value above zero. The cap of
            // 40 makes a horse that is never tamed fail the assertion below instead of looping on.
            for (int feed = 0; feed < 40 && stats.TamingValue <= 0; feed++)
            {
                // The body is placed anew before each click, because the horse may have moved
                // since the last one.
                Face(play, horse);
                Click(play);
            }
            Assert.True(stats.TamingValue > 0);
            Assert.Contains("Successfully tamed this animal.", Islands.Game.Tests.Player.PlayerScene.ChatLines());

            // Takes the hatchet into the hand, so the click that mounts is made without berries.
            play.Tap(KeyCode.Alpha2);
            Face(play, horse);
            Click(play);
            var ride = horse.GetComponent<HorseRideInteract>()!;
            Assert.True(ride.IsCurrentlyRiding);
            Assert.Equal(HorseRideInteract.ActiveName, horse.Name);
            Assert.True(ride.MaleCharObject!.ActiveSelf || ride.FemaleCharObject!.ActiveSelf);
            // During the ride the player's body is not found by its name; one of the two rider
            // figures on the horse is shown instead.
            Assert.Null(GameObject.Find(PlayerBody.Name));
            Assert.True(GameObject.Find(HorseDisplayBar.ObjectName)!.GetComponent<HorseDisplayBar>()!.HealthBarParent!.ActiveSelf);

            var start = horse.Transform.Position;
            var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
            float yaw = orbit.GetYaw() * MathF.PI / 180f;
            // Yaw 0 looks along +Z and yaw 90 along +X, so sine gives X and cosine gives Z.
            var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            play.Input.Hold(KeyCode.W);
            play.Host.AdvanceSeconds(3);
            play.Input.Release(KeyCode.W);
            // The dot product counts only the ground gained along the view: 3 seconds sideways
            // would give about 0, and more than 8 units is asked for.
            Assert.True(Vector3.Dot(horse.Transform.Position - start, heading) > 8f, $"{start} -> {horse.Transform.Position}");

            Click(play);
            Assert.False(ride.IsCurrentlyRiding);
            var body = Playthrough.Body;
            leftAt = horse.Transform.Position;
            // Height is left out of the distance, since the origins of body and horse need not be
            // level. The lower bound keeps the rider from being set down inside the horse.
            Assert.InRange(Vector2.Distance(new Vector2(body.Transform.Position.X, body.Transform.Position.Z), new Vector2(leftAt.X, leftAt.Z)), 0.3f, 2.5f);
            // The camera gets two frames to take the body as its target again before that is
            // checked.
            play.Host.RunFrames(2);
            Assert.Equal(body.Transform, orbit._targetTransform);
            Assert.Empty(play.Errors);
            Assert.True(play.QuitToTitle());
        }
        // The first host is disposed before this one starts on the same store, which makes it a
        // restart.
        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            var horse = GameObject.Find(HorseSpawnController.SpawnPointPrefix + "0")!.GetComponent<MobSpawner>()!.currentSpawnedMob!;
            Assert.True(horse.GetComponent<HorseStatController>()!.TamingValue > 0);
            Assert.True(Vector3.Distance(leftAt, horse.Transform.Position) < 0.5f, $"{leftAt} -> {horse.Transform.Position}");
        }
    }

    /// <summary>
    /// Riding a tame horse to the sea's edge and getting off there: the horse stops where the water turns deep
    /// and stands on the ground or the sea's surface, the player lands beside it without a fall, and nothing is
    /// lost. The ride alone: the island's fierce creatures are taken away (their strikes have tests of their own).
    /// </summary>
    [Fact]
    public void AHorseRiddenToTheShoreAndLeftThereStandsOnTheGroundWithItsRiderUnhurt()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        foreach (var mob in GameObject.FindGameObjectsWithTag(Tags.Enemy)) GameObject.Destroy(mob);
        // Destroying the creatures removes those already there; switching the spawners off is what
        // keeps new ones from appearing during the ride.
        foreach (var spawner in Component.FindObjectsOfType<MobSpawner>()) spawner.AutoSpawn = false;
        var point = GameObject.Find(HorseSpawnController.SpawnPointPrefix + "0")!.Transform;
        var horse = point.GetComponent<MobSpawner>()!.currentSpawnedMob!;
        // Stands in for the feeding: a value above zero is what the other journey takes as tame.
        horse.GetComponent<HorseStatController>()!.TamingValue = 50;
        horse.GetComponent<MobBrain>()!.DoesRoam = false;
        // The horse has to stand still, because the way to the sea is measured from its place and
        // the body is then set beside it.
        horse.GetComponent<MobRoam>()!.StopAllMovement();
        play.Host.RunFrames(2);
        var ground = Terrain.ActiveTerrain!;
        var seaward = NearestSea(ground, horse.Transform.Position);

        Face(play, horse);
        Click(play);
        var ride = horse.GetComponent<HorseRideInteract>()!;
        Assert.True(ride.IsCurrentlyRiding);
        var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
        // Turns the direction back into a yaw in degrees: a way of (1, 0, 0) gives Atan2(1, 0),
        // which is 90.
        float yaw = MathF.Atan2(seaward.X, seaward.Z) * 180f / MathF.PI;
        play.Input.Hold(KeyCode.W);
        var last = horse.Transform.Position;
        // At most 120 steps of half a second, a minute of riding. A step shorter than 0.05 units
        // counts as having stopped.
        for (int i = 0; i < 120; i++)
        {
            // The horse follows the view, so the yaw is set again before each step to hold the
            // course.
            orbit.SetValues(orbit.GetPitch(), yaw, orbit.GetDistance());
            play.Host.AdvanceSeconds(0.5);
            if (Vector3.Distance(last, horse.Transform.Position) < 0.05f) break;
            last = horse.Transform.Position;
        }
        play.Input.Release(KeyCode.W);
        var stop = horse.Transform.Position;
        // The loop also ends when the horse is stuck inland or the minute runs out; the height of
        // the ground here tells those endings from a stop at the shore.
        Assert.True(ground.SampleHeight(stop) < IslandShapes.WaterLevel + 1f, $"the horse stopped inland at {stop}");

        Click(play);
        Assert.False(ride.IsCurrentlyRiding);
        // Taken before the three seconds of waiting, so the record is compared with the place of
        // getting off even if the horse moves afterwards.
        var leftAt = horse.Transform.Position;
        play.Host.AdvanceSeconds(3);
        var body = Playthrough.Body;
        var motor = body.GetComponent<CharController>()!;
        var feet = body.Transform.Position.Y - PlayerBody.FeetBelowOrigin;
        // Two endings are accepted: standing on ground, or being held exactly at the water level.
        Assert.True(motor.IsGrounded || body.Transform.Position.Y == IslandShapes.WaterLevel, $"the player hangs at {body.Transform.Position}");
        Assert.True(feet > ground.SampleHeight(body.Transform.Position) - 0.1f, $"the player is under the ground at {body.Transform.Position}");
        Assert.False(motor.isFalling);
        var at = horse.Transform.Position;
        // The higher of ground and water is the surface that carries the horse; 0.05 is slack for
        // settling.
        Assert.True(at.Y > MathF.Max(ground.SampleHeight(at), IslandShapes.WaterLevel) - 0.05f, $"the horse is under the ground at {at}");
        Assert.Equal(100, PlayerFunctions.GetPlayerHealth());
        // The record written on getting off keeps the place relative to the spawn point, where the horse was left.
        Assert.True(HorseRecord.TryParse(GameMemory.GetString(game, HorseRecord.Key(0)), out var record));
        Assert.True(Vector3.Distance(point.TransformPoint(record.Local), leftAt) < 0.3f, $"the record {record.Local} is not where the horse was left at {leftAt}");
        Assert.Empty(play.Errors);
    }

    /// <summary>The flat way from <paramref name="from"/> to the nearest deep water, of 64 headings.</summary>
    static Vector3 NearestSea(Terrain ground, Vector3 from)
    {
        // With the distance at its maximum, the first heading is followed without a limit until it
        // meets deep water; what it finds bounds the later ones.
        var best = (distance: float.MaxValue, way: Vector3.UnitX);
        for (int a = 0; a < 64; a++)
        {
            // The headings are 5.625 degrees apart; a = 16 gives 90 degrees, which is +X.
            float angle = a * MathF.Tau / 64f;
            var way = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Deep means ground more than one unit below the water level. If an earlier heading
            // found it at 40, this one is tried only up to 39, so a tie keeps the earlier heading.
            for (float r = 1f; r < best.distance; r += 1f)
                if (ground.SampleHeight(from + way * r) < IslandShapes.WaterLevel - 1f)
                {
                    best = (r, way);
                    break;
                }
        }
        return best.way;
    }

    /// <summary>Stands the body a little before the horse, looking at it.</summary>
    static void Face(Playthrough play, GameObject horse)
    {
        var at = horse.Transform.Position;
        var from = Playthrough.Body.Transform.Position - at;
        // The small X offset keeps the vector from being zero when the body is straight above the
        // horse, where Normalize would give NaN.
        var away = Vector3.Normalize(new Vector3(from.X + 0.001f, 0f, from.Z));
        // The body stays on its own side of the horse, 1.8 units away, with its feet 0.1 above the
        // horse's origin.
        play.Place(at + away * 1.8f + new Vector3(0f, PlayerBody.FeetBelowOrigin + 0.1f, 0f), at);
    }

    static void Click(Playthrough play)
    {
        // A click before nextFire would fall into the cooldown of the last one. The wait ends
        // after 120 frames at the latest, and the click is then made anyway.
        play.Host.RunUntil(() => Time.AppTime > WeaponController.instance!.nextFire, 120);
        play.Input.Click(0);
        // Three frames let the game act on the click before the caller looks at the result.
        play.Host.RunFrames(3);
    }
}
