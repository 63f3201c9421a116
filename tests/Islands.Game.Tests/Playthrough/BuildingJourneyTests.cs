/*
 * Plays building through the running game: two foundations and a wall are placed, survive a
 * restart, and the wall is then cut down. Two Playthrough sessions run one after the other over a
 * single MemoryKeyValueStore, and the positions kept in locals let the second session be compared
 * with the first. Aim turns the camera, Click waits out the delay of the last use and presses, and
 * AimAtShownBoxObject calls Aim until a preview has snapped. A piece must therefore be selected by
 * its number key before aiming, and aimed before clicking.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class BuildingJourneyTests
{
    /// <summary>
    /// The prefix tells the ghost (Deployable_) from the built piece (Deployed_), so a lookup by
    /// name cannot mistake a preview for a finished build.
    /// </summary>
    const string FoundationPreview = "Deployable_Wooden foundation(Clone)";
    const string PlacedFoundation = "Deployed_Wooden foundation(Clone)";
    const string PlacedWall = "Deployed_Wooden wall(Clone)";

    [Fact]
    public void OnTheMainIslandTwoFoundationsAndAWallAreBuiltComeBackAfterARestartAndTheWallFallsToFiveSwings()
    {
        var store = new MemoryKeyValueStore();
        Vector3 first, second, wallAt;
        Quaternion wallTurn;
        string game;
        using (var play = new Playthrough(store))
        {
            play.Boot();
            game = play.NewGame();
            // Written straight into the saved inventory as amount-bearing cells: two foundations,
            // one wall and the hatchet, then 13 fillers, 16 cells in all. Their order matters,
            // because keys 1, 2 and 3 below select these first three cells.
            GameMemory.Set(game, SaveKeys.PlayerInventory,
                "19;2;0,27;1;0,3;1;3000" + string.Concat(Enumerable.Repeat(",0;1;0", 13)));

            // The foundation's ghost stands on the ground in front and turns green.
            play.Tap(KeyCode.Alpha1);
            var body = Playthrough.Body.Transform;
            Aim(play, body.Position + body.Forward * 8f + new Vector3(0f, -1.5f, 0f));
            var preview = Playthrough.Shown(FoundationPreview);
            var piece = preview.GetComponent<Deployable_BuildingComponent>()!;
            Assert.True(piece.isPlacable);
            float ground = Terrain.ActiveTerrain!.SampleHeight(preview.Transform.Position);
            // The piece's top, not its origin, is measured against the terrain: it may lie at most
            // 0.1 below the ground and 1.5 above it.
            Assert.InRange(preview.Transform.Position.Y + BuildingMeshes.Top - ground, -0.1f, 1.5f);

            // A click builds it where the ghost stood; the record is written and the cell holds one.
            var ghost = preview.Transform.Position;
            Click(play);
            var foundation = Playthrough.Shown(PlacedFoundation);
            first = foundation.Transform.Position;
            Assert.Equal(ghost, first);
            Assert.StartsWith("Wooden foundation*1*", GameMemory.GetString(game, DeployRecord.Key(1)));
            Assert.Equal(1, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);

            // The second foundation jumps into a shown side box and lands exactly beside the first.
            var side = AimAtShownBox(play, Deployable_BuildingComponent.FoundationSide);
            Click(play);
            // Single also proves the count: it throws unless exactly one placed foundation stands
            // somewhere other than the first.
            second = FindPlaced(PlacedFoundation).Single(f => f.Transform.Position != first).Transform.Position;
            Assert.Equal(side, second);
            // The centres lie one foundation width apart, 4 units, compared to three decimals.
            Assert.Equal(4f, Vector3.Distance(first, second), 3);
            Assert.Equal("empty", InventoryItemFunctions.GetInventoryItems(0)[0].ItemName);

            // The wall stands on a wall box's place and turn.
            play.Tap(KeyCode.Alpha2);
            var wallBox = AimAtShownBoxObject(play, Deployable_BuildingComponent.FoundationWallBox);
            Click(play);
            var wall = Playthrough.Shown(PlacedWall);
            wallAt = wall.Transform.Position;
            wallTurn = wall.Transform.Rotation;
            Assert.Equal(wallBox.Transform.Position, wallAt);
            // A quaternion and its negative describe the same turn, so the absolute value of the
            // dot product is compared with 1 instead of comparing components.
            Assert.True(MathF.Abs(Quaternion.Dot(wallBox.Transform.Rotation, wallTurn)) > 0.9999f);
            Assert.Empty(play.Errors);

            Assert.True(play.QuitToTitle());
        }

        using (var play = new Playthrough(store))
        {
            play.Boot();
            Assert.True(play.ContinueFirstSlot());

            var foundations = FindPlaced(PlacedFoundation).Select(f => f.Transform.Position).ToList();
            Assert.Equal(2, foundations.Count);
            // After the reload positions are matched within 0.01 and in any order, since the list
            // order of the restored pieces is not part of the check.
            Assert.Contains(foundations, p => Vector3.Distance(p, first) < 0.01f);
            Assert.Contains(foundations, p => Vector3.Distance(p, second) < 0.01f);
            var wall = Playthrough.Shown(PlacedWall);
            Assert.True(Vector3.Distance(wallAt, wall.Transform.Position) < 0.01f);
            Assert.True(MathF.Abs(Quaternion.Dot(wallTurn, wall.Transform.Rotation)) > 0.999f);

            // Five swings of the hatchet knock the wall down for two logs, and its record goes.
            int id = wall.GetComponent<DeploySaving>()!.myID;
            play.Tap(KeyCode.Alpha3);
            var outward = wall.Transform.Forward;
            play.Place(wallAt + outward * 3f + new Vector3(0f, PlayerBody.FeetBelowOrigin + 0.3f, 0f), wallAt);
            // Five is an upper limit: the loop stops as soon as the wall is gone, and the 1.6
            // seconds after a click let the swing finish before the next.
            for (int swing = 0; swing < 5 && wall.IsAlive(); swing++)
            {
                // The target lies 1.5 above the wall's origin and 0.1 behind it as seen from the
                // player, so the line of view runs into the wall instead of ending short of it.
                Aim(play, wallAt + new Vector3(0f, 1.5f, 0f) - outward * 0.1f);
                Click(play);
                play.Host.AdvanceSeconds(1.6);
            }
            Assert.False(wall.IsAlive());
            Assert.Equal(2, InventoryItemFunctions.GetInventoryItems(0).Where(c => c.ItemName == "Log").Sum(c => c.ItemAmount));
            // The store is read directly below, so changes held in GameMemory have to be written
            // out first.
            GameMemory.SyncStorage();
            Assert.Equal("", store.GetString(DeployRecord.Key(id).In(game), "?"));
            Assert.Empty(play.Errors);
        }
    }

    static List<GameObject> FindPlaced(string name) =>
        Component.FindObjectsOfType<DeploySaving>().Select(s => s.GameObject).Where(g => g.Name == name).ToList();

    /// <summary>A left click once the last use's second has passed, then the frames a placement and its new preview need.</summary>
    static void Click(Playthrough play)
    {
        // Clicking before nextFire would come too early to count as a use, so the game runs on
        // until then, within a limit of 120.
        play.Host.RunUntil(() => Time.AppTime >= WeaponController.instance!.nextFire, 120);
        play.Input.Click(0);
        play.Host.RunFrames(3);
    }

    /// <summary>Turns the camera until the view's centre points at <paramref name="target"/>, then lets a preview settle.</summary>
    static void Aim(Playthrough play, Vector3 target)
    {
        var orbit = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<OrbitCamera>()!;
        // Turning an orbit camera also moves it, which changes the direction to the target, so the
        // angles are worked out again from the new position eight times to close in on it.
        for (int i = 0; i < 8; i++)
        {
            var from = Camera.Main!.Transform.Position;
            var d = target - from;
            // Yaw 0 looks along +z and grows towards +x: an offset of (1, 0, 0) gives 90 degrees.
            float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            // Positive pitch looks down, hence the negated Y: an offset of (0, -1, 1) gives 45
            // degrees.
            float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
            orbit.SetValues(pitch, yaw, orbit.GetDistance());
            play.Host.RunFrames(2);
        }
        play.Host.RunFrames(3);
    }

    /// <summary>Aims at the top of each shown box of that name in turn until the preview snaps into one; that box's position.</summary>
    static Vector3 AimAtShownBox(Playthrough play, string name) => AimAtShownBoxObject(play, name).Transform.Position;

    static GameObject AimAtShownBoxObject(Playthrough play, string name)
    {
        // Copied to a list because aiming runs frames, during which the visible colliders can
        // change.
        var shown = WeaponController.instance!.currentVisibleColliders.Where(b => b.Name == name).ToList();
        Assert.NotEmpty(shown);
        var player = Playthrough.Body.Transform.Position;
        foreach (var box in shown.OrderBy(b => Vector3.Distance(b.Transform.Position, player)))
        {
            var collider = box.GetComponent<BoxCollider>()!;
            // Aims 0.05 below the top of the box: with a height of 2 that is 0.95 above its
            // centre.
            Aim(play, box.Transform.TransformPoint(collider.Center) + new Vector3(0f, collider.Size.Y / 2f - 0.05f, 0f));
            var preview = WeaponController.instance.CurrentDeployingObject!;
            // A snapped preview takes the box's position exactly, so plain equality tells it from
            // one lying freely nearby. The preview is fetched again for each box rather than kept
            // from an earlier round.
            if (preview.Transform.Position == box.Transform.Position && preview.GetComponent<DeployableObjectController>()!.TryDeploy()) return box;
        }
        throw new Xunit.Sdk.XunitException($"no shown {name} could be aimed at");
    }
}
