/*
 * Plays a new game through one dig and checks the filled bucket, the chat line and the figure's
 * pose. One poser's joints are sampled at rest, 0.3 seconds into the swing and again 3 seconds
 * later, so the same figure is compared with itself.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Tests.Worlds;

namespace Islands.Game.Tests.Playthrough;

public class DiggingJourneyTests
{
    [Fact]
    public void OnTheMainIslandADigFillsTheBucketWithSandSaysSoAndTheFigureComesBackToRestWithoutMoving()
    {
        using var play = new Playthrough();
        play.Boot();
        string game = play.NewGame();
        // Shovel in cell 0, bucket in cell 1 and fourteen empty cells make 16, which is why slot 1
        // is read after the dig.
        GameMemory.Set(game, SaveKeys.PlayerInventory,
            NodeScene.Cell("Wooden shovel") + "," + NodeScene.Cell("Wooden bucket") + string.Concat(Enumerable.Repeat(",0", 14)));
        play.Tap(KeyCode.Alpha1);
        play.Host.AdvanceSeconds(1);
        var poser = Component.FindObjectsOfType<FigurePoser>().First();
        var resting = poser.Joints.Select(j => j.LocalRotation).ToArray();

        play.Input.Click(0);
        play.Host.AdvanceSeconds(0.3);
        var dug = poser.Joints.Select(j => j.LocalRotation).ToArray();
        // The dot of two unit quaternions is the cosine of half the angle between them, so below
        // 0.99 means some joint turned more than about 16 degrees. Abs is needed because q and -q
        // are the same rotation.
        Assert.Contains(resting.Zip(dug), p => MathF.Abs(Quaternion.Dot(p.First, p.Second)) < 0.99f);
        play.Host.AdvanceSeconds(3);

        Assert.Equal("Wooden bucket of sand", InventoryItemFunctions.GetInvItemsAtSlotNumber(1).ItemName);
        Assert.Contains("You got 1 Wooden bucket of sand.", NodeScene.ChatLines());
        // Back at rest: every joint within the breathing's few degrees of where it stood before the dig.
        Assert.All(resting.Zip(poser.Joints.Select(j => j.LocalRotation)), p => Assert.True(MathF.Abs(Quaternion.Dot(p.First, p.Second)) > 0.999f));
        Assert.Empty(play.Errors);
    }
}
