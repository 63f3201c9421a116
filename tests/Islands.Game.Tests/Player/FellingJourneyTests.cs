/*
 * Plays the booted game from a new save to a felled tree, using key and mouse input for the
 * hatchet. The inventory is written straight into game memory, the body is placed beside the
 * nearest tree, and the left button is held until the tree's tag turns inactive. The logs,
 * experience and tool wear are then read back.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Tests.Playthrough;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

public class FellingJourneyTests
{
    [Fact]
    public void OnTheMainIslandAHatchetFellsTheNearestTreeWithTheLeftButtonUntilItRunsEmpty()
    {
        using var play = new Islands.Game.Tests.Playthrough.Playthrough();
        play.Boot();
        string game = play.NewGame();
        // One hatchet with 3000 durability and fifteen empty cells make up the sixteen-cell
        // inventory.
        GameMemory.Set(game, SaveKeys.PlayerInventory,
            "3;1;3000" + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        // The "1" key takes the first cell into the hand.
        play.Tap(KeyCode.Alpha1);
        var body = Islands.Game.Tests.Playthrough.Playthrough.Body;
        var tree = Component.FindObjectsOfType<Tree>()
            .OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, body.Transform.Position)).First();
        var foot = tree.Transform.Position;
        // Flattened to the ground plane, so the body is put 1.3 from the trunk on the side it
        // already stood on, whatever the height difference.
        var away = Vector3.Normalize(new Vector3(body.Transform.Position.X - foot.X, 0, body.Transform.Position.Z - foot.Z));
        play.Place(foot + away * 1.3f + new Vector3(0, PlayerBody.FeetBelowOrigin + 0.3f, 0), foot);
        // Gives the body time to drop the 0.3 it was placed above the ground and the hit trigger
        // time to register the tree.
        play.Host.RunFrames(30);
        var faced = GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
        Assert.Same(tree.GameObject, faced.currentCollidingObject);
        Assert.Equal("Stone Hatchet", WeaponController.instance!.CurrentItem!.ItemName);

        // Held down, the left button swings every 1.5 s until the tree is spent.
        play.Input.HoldMouse(0);
        play.Host.RunUntil(() => tree.GameObject.Tag == Tags.InactiveResource, 60 * 200);
        play.Input.ReleaseMouse(0);
        Assert.Equal(Tags.InactiveResource, tree.GameObject.Tag);

        var cells = InventoryItemFunctions.GetInventoryItems(0);
        int logs = cells.Where(c => c.ItemName == "Log").Sum(c => c.ItemAmount);
        Assert.True(logs > 0);
        Assert.True(PlayerLevelFunctions.GetPlayerExperience("Lumbering") >= 33);
        Assert.True(cells[0].CurrentHealth < 3000);
        // A spent tree must also stop being the faced object, though the body has not moved away
        // from it.
        Assert.Null(faced.currentCollidingObject);
        Assert.Empty(play.Errors);
    }
}
