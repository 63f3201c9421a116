using System.Numerics;
using Islands.Engine;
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
            var cells = new List<Inventory_Item> { InventoryItemList.getItemClass("Blueberry"), InventoryItemList.getItemClass("Stone Hatchet") };
            cells[0].ItemAmount = 20;
            while (cells.Count < 16) cells.Add(new Inventory_Empty());
            GameMemory.Set(game, SaveKeys.PlayerInventory, InventoryItemFunctions.ParseInventoryItemsToString(cells));
            play.Tap(KeyCode.Alpha1);

            var horse = GameObject.Find(HorseSpawnController.SpawnPointPrefix + "0")!.GetComponent<MobSpawner>()!.currentSpawnedMob!;
            var stats = horse.GetComponent<HorseStatController>()!;
            for (int feed = 0; feed < 40 && stats.TamingValue <= 0; feed++)
            {
                Face(play, horse);
                Click(play);
            }
            Assert.True(stats.TamingValue > 0);
            Assert.Contains("Successfully tamed this animal.", Islands.Game.Tests.Player.PlayerScene.ChatLines());

            play.Tap(KeyCode.Alpha2);
            Face(play, horse);
            Click(play);
            var ride = horse.GetComponent<HorseRideInteract>()!;
            Assert.True(ride.IsCurrentlyRiding);
            Assert.Equal(HorseRideInteract.ActiveName, horse.Name);
            Assert.True(ride.MaleCharObject!.ActiveSelf || ride.FemaleCharObject!.ActiveSelf);
            Assert.Null(GameObject.Find(PlayerBody.Name));
            Assert.True(GameObject.Find(HorseDisplayBar.ObjectName)!.GetComponent<HorseDisplayBar>()!.HealthBarParent!.ActiveSelf);

            var start = horse.Transform.Position;
            var orbit = Camera.Main!.GetComponent<OrbitCamera>()!;
            float yaw = orbit.GetYaw() * MathF.PI / 180f;
            var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            play.Input.Hold(KeyCode.W);
            play.Host.AdvanceSeconds(3);
            play.Input.Release(KeyCode.W);
            Assert.True(Vector3.Dot(horse.Transform.Position - start, heading) > 8f, $"{start} -> {horse.Transform.Position}");

            Click(play);
            Assert.False(ride.IsCurrentlyRiding);
            var body = Playthrough.Body;
            leftAt = horse.Transform.Position;
            Assert.InRange(Vector2.Distance(new Vector2(body.Transform.Position.X, body.Transform.Position.Z), new Vector2(leftAt.X, leftAt.Z)), 0.3f, 2.5f);
            play.Host.RunFrames(2);
            Assert.Equal(body.Transform, orbit._targetTransform);
            Assert.Empty(play.Errors);
            Assert.True(play.QuitToTitle());
        }
        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());
            var horse = GameObject.Find(HorseSpawnController.SpawnPointPrefix + "0")!.GetComponent<MobSpawner>()!.currentSpawnedMob!;
            Assert.True(horse.GetComponent<HorseStatController>()!.TamingValue > 0);
            Assert.True(Vector3.Distance(leftAt, horse.Transform.Position) < 0.5f, $"{leftAt} -> {horse.Transform.Position}");
        }
    }

    /// <summary>Stands the body a little before the horse, looking at it.</summary>
    static void Face(Playthrough play, GameObject horse)
    {
        var at = horse.Transform.Position;
        var from = Playthrough.Body.Transform.Position - at;
        var away = Vector3.Normalize(new Vector3(from.X + 0.001f, 0f, from.Z));
        play.Place(at + away * 1.8f + new Vector3(0f, PlayerBody.FeetBelowOrigin + 0.1f, 0f), at);
    }

    static void Click(Playthrough play)
    {
        play.Host.RunUntil(() => Time.AppTime > WeaponController.instance!.nextFire, 120);
        play.Input.Click(0);
        play.Host.RunFrames(3);
    }
}
