/*
 * Empties resource nodes in a headless scene and checks when they vanish, come back and can be
 * faced again. The build callback creates the nodes while the scene is made, and a frame must run
 * before a test reads or overwrites amountItems, as the starting stock is in place only then.
 * UseObject on an empty node, or a take that empties it, starts the respawn wait; advancing the
 * host's clock past that wait brings the node back with a new stock.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Player;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.NodeScene;

namespace Islands.Game.Tests.Worlds;

/// <summary>Every kind of node: its stock, its depletion and regrowth, and how the facing trigger sees it.</summary>
public class NodeStockTests
{
    // Stocks, depletion and regrowth -----------------------------------------------------------------------------

    [Fact]
    public void StocksStartAndComeBackWithinTheirRanges()
    {
        // Sixty of each kind make the checks on both ends of the range dependable: if the ten
        // stocks from 5 to 14 are equally likely, one given value is missing in about 0.2% of runs
        // (0.9 to the power 60).
        var trees = new List<Tree>();
        var cacti = new List<Cactus>();
        using var s = new NodeScene(build: () =>
        {
            for (int i = 0; i < 60; i++)
            {
                trees.Add(Node<Tree>("tree", "Tree " + i));
                cacti.Add(Node<Cactus>("cactus", "Cactus " + i));
            }
        });
        s.Host.RunFrame();

        Assert.All(trees, t => Assert.InRange(t.amountItems, 5, 14));
        Assert.All(cacti, c => Assert.InRange(c.amountItems, 1, 4));
        Assert.Contains(trees, t => t.amountItems == 5);
        Assert.Contains(trees, t => t.amountItems == 14);

        // Using a node whose stock is already 0 depletes it without a take, so no rolls need to be
        // queued here.
        foreach (var node in trees.Cast<ResourceNode>().Concat(cacti))
        {
            node.amountItems = 0;
            node.UseObject();
        }
        s.Host.AdvanceSeconds(121);

        // A regrown tree draws from a wider range than a new one, 1 to 29 instead of 5 to 14; a
        // stock above 14 proves that the second range was used.
        Assert.All(trees, t => Assert.InRange(t.amountItems, 1, 29));
        Assert.All(cacti, c => Assert.InRange(c.amountItems, 1, 4));
        Assert.Contains(trees, t => t.amountItems > 14);
    }

    [Fact]
    public void TheTakeThatEmptiesATreeHidesItAtOnceUntilItsRespawnTimeHasPassed()
    {
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();
        tree.amountItems = 1;
        float spentAt = Time.AppTime;

        // Queued draws make this take succeed; with random ones it could fail and leave the last
        // unit in the tree.
        s.Rolls(0, 50);
        tree.UseObject();

        Assert.Equal(Tags.InactiveResource, tree.Tag);
        Assert.True(Hidden(tree));
        Assert.All(tree.GetComponents<Collider>().Where(c => c is not MeshCollider), c => Assert.False(c.Enabled));
        // A spent tree keeps its mesh collider, while a spent rock loses it too.
        Assert.True(tree.GetComponent<MeshCollider>()!.Enabled);
        Assert.Equal(spentAt + 120f, tree.inactiveUntilTime);
        Assert.Equal(1, s.Probe.Calls);

        // The two advances bracket the 120 seconds: at 119.9 the tree is still hidden, at 120.1 it
        // is back.
        s.Host.AdvanceSeconds(119.9);
        Assert.Equal(Tags.InactiveResource, tree.Tag);
        Assert.True(Hidden(tree));

        s.Host.AdvanceSeconds(0.2);
        Assert.Equal("tree", tree.Tag);
        Assert.True(Shown(tree));
        Assert.Equal(0f, tree.inactiveUntilTime);
        Assert.InRange(tree.amountItems, 1, 29);
        // Growing back sends no second deselect; the count stays at the one from the depletion.
        Assert.Equal(1, s.Probe.Calls);
    }

    [Fact]
    public void ACactusComesBackOnItsFrameCheckAndARockAfterOneHundredAndEightySecondsWithItsMeshCollider()
    {
        Cactus cactus = null!;
        Rock rock = null!;
        using var s = new NodeScene(build: () =>
        {
            cactus = Node<Cactus>("cactus", "Cactus");
            rock = Node<Rock>("rock", "Rock");
            rock.typeOfResource = "coal";
        });
        s.Host.RunFrame();
        cactus.amountItems = 0;
        cactus.UseObject();
        // The rock is emptied by a real take from a stock of 1, the cactus by a use at stock 0;
        // both ways lead to depletion.
        rock.amountItems = 1;
        s.Rolls(0);
        rock.UseObject();

        Assert.Equal(Tags.InactiveResource, rock.Tag);
        Assert.False(rock.GetComponent<MeshCollider>()!.Enabled);
        Assert.True(Hidden(rock));

        s.Host.AdvanceSeconds(121);
        Assert.Equal("cactus", cactus.Tag);
        Assert.True(Shown(cactus));
        Assert.Equal(Tags.InactiveResource, rock.Tag);

        // 121 + 60 = 181 seconds, just past the rock's 180.
        s.Host.AdvanceSeconds(60);
        Assert.Equal("rock", rock.Tag);
        Assert.True(Shown(rock));
        Assert.True(rock.GetComponent<MeshCollider>()!.Enabled);
        Assert.Equal(1, rock.amountItems);
    }

    [Fact]
    public void TheRespawnTimeIsTheNodesOwnAndRunsWhateverTheGameDoesMeanwhile()
    {
        Tree tree = null!;
        using var s = new NodeScene(build: () =>
        {
            tree = Node<Tree>("tree");
            tree.RespawnTime = 5f;
        });
        s.Host.RunFrame();
        tree.amountItems = 0;
        tree.UseObject();

        s.Host.AdvanceSeconds(5.1);

        Assert.Equal("tree", tree.Tag);
    }

    // Facing ----------------------------------------------------------------------------------------------------

    [Fact]
    public void AStandingTreeEntersTheTriggerInFrontOfThePlayerAndEntersItAgainWhenItGrowsBack()
    {
        Tree tree = null!;
        TriggerProbe faced = null!;
        using var s = new NodeScene(build: () =>
        {
            // The controller is switched off so that it cannot move the body away from the tree.
            var body = PlayerBody.Build(new Vector3(0, 1, 0));
            body.GetComponent<CharController>()!.Enabled = false;
            faced = body.Transform.Find(PlayerBody.HitColliderName)!.GameObject.AddComponent<TriggerProbe>();
            var go = new GameObject("Tree 1") { Tag = Tags.Tree };
            go.Transform.Position = new Vector3(0, 0, 1.5f);
            // A single collider gives one entry per appearance; several on the tree could each be
            // recorded.
            var trunk = go.AddComponent<CapsuleCollider>();
            trunk.Radius = 0.4f;
            trunk.Height = 6f;
            trunk.Center = new Vector3(0, 3f, 0);
            tree = go.AddComponent<Tree>();
            tree.RespawnTime = 1f;
        });
        s.Host.RunFrames(3);
        Assert.Equal(new[] { "Tree 1" }, faced.Entered);

        tree.amountItems = 0;
        tree.UseObject();
        s.Host.RunFrames(3);
        Assert.Single(faced.Entered);

        // The probe records only objects tagged as trees, so the second entry also shows that the
        // tag is back by the time the trunk's collider enters the trigger.
        s.Host.AdvanceSeconds(1.1);
        Assert.Equal(new[] { "Tree 1", "Tree 1" }, faced.Entered);
    }
}
