/*
 * Exercises chopping trees and cacti in a small scene whose inventory starts with a Stone Hatchet,
 * and once in a fully booted game. A scene test builds its node, runs one frame, queues random
 * draws with Rolls and calls UseObject. For trees and cacti the first draw decides success, and a
 * second, taken only after a success, decides the amount, so draws must be queued in that order
 * before the use that consumes them. Results are read back from the inventory text, the chat
 * lines, the Lumbering experience and the node's own stock.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.NodeScene;

namespace Islands.Game.Tests.Worlds;

/// <summary>Trees and cacti: the chance against the skill, what a take gives and says, and a tree felled in the real game.</summary>
public class TreeTests
{
    const string Game = NodeScene.Game;

    // The chance ------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 25, true)]
    [InlineData(0, 26, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 25, true)]
    [InlineData(1, 26, false)]
    [InlineData(2, 26, true)]
    [InlineData(2, 27, false)]
    [InlineData(10, 30, true)]
    [InlineData(10, 31, false)]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(99, 75, true)]
    [InlineData(99, 76, false)]
    [InlineData(100, 75, true)]
    [InlineData(100, 99, false)]
    public void ATreeSucceedsWhenTheDrawIsAtMostTheLumberingThreshold(int level, int draw, bool succeeds)
    {
        // The build callback assigns the node while the NodeScene constructor runs, so the
        // variable has to exist before the scene and holds a real tree only after it.
        Tree tree = null!;
        using var s = new NodeScene(lumbering: level, build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();

        // The first draw is compared with the threshold, which the rows pin at 25 for levels 0 and
        // 1, 26 for level 2, 30 for level 10, 50 for level 50 and 75 for level 99. The second
        // draw, 50, is not below 20, so a success yields one log.
        s.Rolls(draw, 50);
        tree.UseObject();

        Assert.Equal(succeeds ? "Stone Hatchet x1, Log x1" : "Stone Hatchet x1", s.Items);
        Assert.Equal(succeeds ? 33 : 0, NodeScene.Experience("Lumbering"));
        // A failed chop must leave the amount draw in the queue; consuming it would shift every
        // later draw in a longer sequence.
        Assert.Equal(succeeds ? 0 : 1, s.RollsLeft);
    }

    // Trees and cacti -------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(19, 2)]
    [InlineData(20, 1)]
    [InlineData(0, 2)]
    [InlineData(99, 1)]
    public void ATreeGivesOneLogOrTwoOnADrawBelowTwenty(int amountDraw, int logs)
    {
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();
        // The stock counts takes, not logs: it goes from 5 to 4 whether the take gave one log or
        // two.
        tree.amountItems = 5;

        // Draw 0 is within the threshold at any level tested above, so the amount draw alone
        // separates the rows: 19 gives two logs, 20 gives one.
        s.Rolls(0, amountDraw);
        tree.UseObject();

        Assert.Equal($"Stone Hatchet x1, Log x{logs}", s.Items);
        Assert.Equal(new[] { $"You got {logs} wood!" }, NodeScene.ChatLines());
        Assert.Equal(4, tree.amountItems);
    }

    [Fact]
    public void ATreeSaysWhatItGaveBeforeTheLevelUpAndLogsEveryUse()
    {
        var logged = new List<string>();
        void Record(LogLevel level, string text) => logged.Add(text);
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        // Log.Written is static, so the handler would outlive this test if the finally block did
        // not remove it.
        Log.Written += Record;
        try
        {
            s.Host.RunFrame();
            // One log is worth 33 experience, so 60 + 33 = 93 crosses into level 2 on the first
            // use and puts the level-up line after the wood line.
            GameMemory.Set(Game, SaveKeys.SkillExp("Lumbering"), 60);

            s.Rolls(0, 50);
            tree.UseObject();
            // This use fails, so it needs a single draw and adds neither chat nor experience; only
            // the log count of two shows that it happened.
            s.Rolls(99);
            tree.UseObject();

            Assert.Equal(new[] { "You got 1 wood!", "You have trained Lumbering to level 2!" }, NodeScene.ChatLines());
            Assert.Equal(93, NodeScene.Experience("Lumbering"));
            Assert.Equal(2, logged.Count(l => l.Contains("getWood!")));
        }
        finally
        {
            Log.Written -= Record;
        }
    }

    [Fact]
    public void WithAFullInventoryATreeKeepsItsStockButStillGrantsExperience()
    {
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();
        // The inventory shrinks to one cell, already taken by the hatchet, which leaves no slot
        // for the log.
        s.Inventory = NodeScene.Cell("Stone Hatchet");
        // With a stock of 1, a wrongly counted take would empty the tree and change its tag, which
        // the last assertion would catch.
        tree.amountItems = 1;

        s.Rolls(0, 50);
        tree.UseObject();

        Assert.Equal("Stone Hatchet x1", s.Items);
        Assert.Equal(1, tree.amountItems);
        Assert.Equal(33, NodeScene.Experience("Lumbering"));
        Assert.DoesNotContain(NodeScene.ChatLines(), l => l.Contains("wood"));
        Assert.Equal("tree", tree.Tag);
    }

    [Fact]
    public void AFailedRollSaysNothingAndGivesNothing()
    {
        Cactus cactus = null!;
        using var s = new NodeScene(build: () => cactus = Node<Cactus>("cactus"));
        s.Host.RunFrame();
        int stock = cactus.amountItems;

        // 26 is one above the lowest threshold of 25, and no amount draw follows because a failure
        // never asks for one.
        s.Rolls(26);
        cactus.UseObject();

        Assert.Equal("Stone Hatchet x1", s.Items);
        Assert.Empty(NodeScene.ChatLines());
        Assert.Equal(0, NodeScene.Experience("Lumbering"));
        Assert.Equal(stock, cactus.amountItems);
    }

    [Fact]
    public void ACactusGivesCactusPiecesAndFiftyFiveLumbering()
    {
        Cactus cactus = null!;
        using var s = new NodeScene(build: () => cactus = Node<Cactus>("cactus"));
        s.Host.RunFrame();
        cactus.amountItems = 3;

        // Draw 5 is below 20 and gives two pieces; draw 60 gives one. That makes three pieces from
        // two takes, a stock of 3 - 2 = 1 and 2 * 55 = 110 experience.
        s.Rolls(10, 5);
        cactus.UseObject();
        s.Rolls(10, 60);
        cactus.UseObject();

        Assert.Equal("Stone Hatchet x1, Cactus x3", s.Items);
        Assert.Equal(new[] { "You got 2 cactus!", "You got 1 cactus!", "You have trained Lumbering to level 2!" }, NodeScene.ChatLines());
        Assert.Equal(110, NodeScene.Experience("Lumbering"));
        Assert.Equal(1, cactus.amountItems);
    }

    [Fact]
    public void TheTakesAreTranslatedUpToTheirItemNames()
    {
        Tree tree = null!;
        Rock rock = null!;
        using var s = new NodeScene(build: () =>
        {
            tree = Node<Tree>("tree", "Tree");
            rock = Node<Rock>("rock", "Rock");
            rock.typeOfResource = "coal";
        });
        // The language is chosen before the first frame and the takes, so both messages are built
        // from the German phrase while the item names stay English.
        s.Store.SetString(Languages.CurrentLanguageKey, "German");
        Languages.UpdateLanguage();
        s.Host.RunFrame();
        s.Rolls(0, 50);
        tree.UseObject();
        // The rock uses only one draw here, and 99 gives two coal, unlike a tree, where 99 would
        // be a failure.
        s.Rolls(99);
        rock.UseObject();

        Assert.Equal(new[] { "Erhalten: 1 wood!", "Erhalten: 2 Coal." }, NodeScene.ChatLines());
    }

    // In the real game ----------------------------------------------------------------------------------------------

    [Fact]
    public void ATreeOfTheMainIslandFallsToAHatchetSwungWithTheMouseReachesTheStoreAndGrowsBack()
    {
        using var play = new Islands.Game.Tests.Playthrough.Playthrough();
        play.Boot();
        string game = play.NewGame();
        var rolls = new NodeRolls();
        // The hatchet fills the first of sixteen cells and the other fifteen leave room for the
        // log.
        GameMemory.Set(game, SaveKeys.PlayerInventory,
            NodeScene.Cell("Stone Hatchet") + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
        play.Tap(KeyCode.Alpha1);
        // Taken before the swing, as the health to compare with once the hatchet has worn.
        var hatchet = InventoryItemFunctions.GetInvItemsAtSlotNumber(0);
        Assert.Equal("Stone Hatchet", WeaponController.instance!.CurrentItem!.ItemName);

        var body = Islands.Game.Tests.Playthrough.Playthrough.Body.Transform.Position;
        // The tree nearest the player is used, since the direction from it to the player decides
        // where to stand.
        var tree = GameObject.Find(ResourceNodes.RootName)!.GetComponentsInChildren<Tree>()
            .OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, body)).First();
        var foot = tree.Transform.Position;
        // Height is dropped so the offset runs level; the player must not stand exactly over the
        // trunk, or there would be no direction to normalize. The stand is 1.3 units from the
        // foot, lifted to the terrain height there plus a 0.05 gap under the feet.
        var away = Vector3.Normalize(new Vector3(body.X - foot.X, 0, body.Z - foot.Z));
        var stand = foot + away * 1.3f;
        var terrain = Islands.Engine.Terrain.ActiveTerrain!;
        play.Place(new Vector3(stand.X, terrain.SampleHeight(stand) + PlayerBody.FeetBelowOrigin + 0.05f, stand.Z), foot);
        var faced = GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
        // The swing acts on what the hit collider touches, so this proves the placement before a
        // missed swing could be mistaken for a failed roll.
        Assert.Same(tree.GameObject, faced.currentCollidingObject);

        int stock = tree.amountItems;
        rolls.Add(0, 50);
        play.Input.Click(0);
        // The take comes during the swing rather than on the click, so the game has to run on
        // before anything is checked.
        play.Host.AdvanceSeconds(1.6);

        Assert.Equal(stock - 1, tree.amountItems);
        Assert.Contains("You got 1 wood!", NodeScene.ChatLines());
        Assert.Equal("Stone Hatchet x1, Log x1", string.Join(", ", InventoryItemFunctions.GetInventoryItems(0)
            .Where(i => i.ItemName != "empty").Select(i => $"{i.ItemName} x{i.ItemAmount}")));
        Assert.Equal(33, PlayerLevelFunctions.GetPlayerExperience("Lumbering"));
        // One use costs (2980 - 10) / 99 = 30 health.
        Assert.Equal(hatchet.CurrentHealth - (2980 - 10 * 1) / 99, InventoryItemFunctions.GetInvItemsAtSlotNumber(0).CurrentHealth);

        GameMemory.SyncStorage();
        // Experience is read from the backing store only after SyncStorage; the -1 default tells a
        // missing key from a stored zero.
        Assert.Equal(33, play.Store.GetInt(SaveKeys.SkillExp("Lumbering").In(game), -1));
        Assert.Contains($"{new Inventory_WoodLogs().ItemID};1;", play.Store.GetString(SaveKeys.PlayerInventory.In(game), ""));

        // The last take empties it: it hides at once and grows back after its respawn time.
        tree.amountItems = 1;
        rolls.Add(0, 50);
        play.Input.Click(0);
        play.Host.AdvanceSeconds(1.6);
        Assert.Equal(Tags.InactiveResource, tree.Tag);
        Assert.False(tree.GetComponent<MeshRenderer>()!.Enabled);
        // Half a second beyond the respawn time keeps the check clear of the exact moment of
        // return.
        play.Host.AdvanceSeconds(tree.RespawnTime + 0.5);
        Assert.Equal("tree", tree.Tag);
        Assert.True(tree.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Empty(play.Errors);
    }
}
