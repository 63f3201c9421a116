/*
 * Checks how trees, cacti and rocks give items and experience, run out and grow back, and how
 * scenes are filled with them. The behaviour tests build a NodeScene, add nodes in its build
 * callback, run a frame so that the nodes start, queue draws with Rolls, call UseObject and then
 * read inventory, chat, experience and stock. The draws go through the static ResourceNode.Draw,
 * which a scene replaces and must put back on disposal, or its queue would leak into later tests.
 * The layout tests go through PlaceIn instead and inspect the holder that ResourceNodes.Place
 * returns. The last test plays the real game with mouse and keyboard, from a new game to a regrown
 * tree.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Content;
using Islands.Game.Content.Art;
using Islands.Game.Content.Terrain;
using Islands.Game.Items;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class ResourceNodeTests
{
    /// <summary>
    /// Stored as the current game's id and appended to the keys of that game's values after a
    /// space, as in "MiningLevel G".
    /// </summary>
    const string Game = "G";

    /// <summary>Answers the deselect that a spent node sends to "PlayerHitCollider", counting the calls.</summary>
    public sealed class DeselectProbe : Behaviour
    {
        public int Calls;
        public void DeselectInteractiveObject() => Calls++;
    }

    /// <summary>Records the trees that enter a trigger.</summary>
    public sealed class TriggerProbe : Behaviour
    {
        public readonly List<string> Entered = new();
        protected override void OnTriggerEnter(Collider other)
        {
            // A spent tree carries the inactive tag, so only a standing one is recorded; one entry
            // is added per enter event, which lets a test count repeated entries of the same tree.
            if (other.CompareTag("tree")) Entered.Add(other.GameObject.Name);
        }
    }

    /// <summary>
    /// A game scene of game "G" with the message log, a hot bar whose first cell holds <c>held</c> and 15 empty
    /// cells, and a probe on "PlayerHitCollider". The node rolls (draws from 0 to 99) come from <see cref="Rolls"/>
    /// while any are queued; every other draw stays random. One physics step per frame.
    /// </summary>
    sealed class NodeScene : IDisposable
    {
        public readonly MemoryKeyValueStore Store = new();
        public readonly HeadlessHost Host;
        public DeselectProbe Probe = null!;
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the draw that was in
        /// place before the scene puts in its own.
        /// </summary>
        readonly Func<int, int, int> originalDraw = ResourceNode.Draw;
        readonly Queue<int> rolls = new();

        /// <summary>
        /// The store is filled before the host is created on it, and the scene is built last. The
        /// build callback runs after the scene's other objects exist, so nodes made there can rely
        /// on the chat panel, the current game and the probe.
        /// </summary>
        public NodeScene(int lumbering = 1, int mining = 1, string held = "Stone Hatchet", Action? build = null)
        {
            Store.SetString("CurrentGameID", Game);
            // Gives every listed skill level 1 first; the two levels a test can choose are written
            // afterwards, so this loop cannot overwrite them.
            foreach (var skill in SkillNames.All) Store.SetInt(SkillNames.LevelKey(skill) + " " + Game, 1);
            Store.SetInt("LumberingLevel " + Game, lumbering);
            Store.SetInt("MiningLevel " + Game, mining);
            // The inventory is one comma-separated string with a cell per slot, each
            // "id;amount;health". An empty cell is "0;1;0", so the held item and 15 of these make
            // 16 cells.
            Store.SetString("PlayerInventory " + Game, Cell(held) + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
            Host = GameTestHost.Create(Store, frameStep: 0.02);
            ArtCache.Register();
            HudTemplates.Register();
            // Only a draw over exactly 0 to 100 takes from the queue; a stock draw with another
            // range passes through and leaves the script intact. Once the queue is empty the
            // original draw answers, so after Rolls(0, 50) a third roll is random.
            ResourceNode.Draw = (min, max) => min == 0 && max == 100 && rolls.Count > 0 ? rolls.Dequeue() : originalDraw(min, max);
            Host.Scene(() =>
            {
                new GameObject("_CurrentGame").AddComponent<CurrentGame>();
                new GameObject("ChatPanel").AddComponent<ChatPanelPrefab>();
                new GameObject("ConstantInventory");
                Probe = new GameObject("PlayerHitCollider").AddComponent<DeselectProbe>();
                build?.Invoke();
            }, BuildList.MainWorld);
        }

        /// <summary>
        /// Appends to what is still queued, so a draw left over from one use is the first one the
        /// next use gets.
        /// </summary>
        public void Rolls(params int[] draws)
        {
            foreach (var d in draws) rolls.Enqueue(d);
        }

        /// <summary>
        /// Shows how far a use got: a draw still queued means that the code stopped before asking
        /// for it.
        /// </summary>
        public int RollsLeft => rolls.Count;

        /// <summary>
        /// Writes one inventory cell with amount 1 and the item's own starting health, in the form
        /// the inventory string uses.
        /// </summary>
        public static string Cell(string name)
        {
            var item = InventoryItemList.getItemClass(name);
            return $"{item.ItemID};1;{item.CurrentHealth}";
        }

        public string Inventory
        {
            get => InventoryItemFunctions.GetInventoryItemsString();
            // Replaces the whole inventory, including its number of cells. A string with a single
            // cell therefore makes a full inventory, which the tests use to make a take not fit.
            set => GameMemory.Set(Game, InventoryItemFunctions.PlayerInventoryKey, value);
        }

        /// <summary>The inventory's filled cells as "Name xAmount", in cell order.</summary>
        public string Items => string.Join(", ", InventoryItemFunctions.GetInventoryItems(0)
            .Where(i => i.ItemName != "empty").Select(i => $"{i.ItemName} x{i.ItemAmount}"));

        public static int Experience(string skill) => PlayerLevelFunctions.GetPlayerExperience(skill);

        /// <summary>
        /// Reads the lines from the highest on screen to the lowest, which is oldest first, so that
        /// tests can compare the order in which messages were sent.
        /// </summary>
        public static List<string> ChatLines() =>
            GameObject.Find("ChatPanel")!.GetComponentsInChildren<ChatTextLine>()
                .OrderByDescending(l => l.Transform.Position.Y).Select(l => l.GetComponent<UIText>()!.Text).ToList();

        public void Dispose()
        {
            ResourceNode.Draw = originalDraw;
            Host.Dispose();
        }
    }

    /// <summary>
    /// Shared by all tests of the class and never reset, so a node's place depends on what ran
    /// before; no test may rely on the X it gets.
    /// </summary>
    static int nodesMade;

    /// <summary>
    /// A node as a scene has it: its tag, a renderer on itself and one on a child, and colliders of several kinds;
    /// each a few steps from the last, as overlapping colliders would make every physics step slow.
    /// </summary>
    static T Node<T>(string tag, string name = "Node") where T : ResourceNode, new()
    {
        var go = new GameObject(name) { Tag = tag };
        // Puts nodes 4 units apart at X from 0 to 796 and then starts again at 0. Up to 200 nodes
        // made in a row have places of their own; the largest scene here makes 120.
        go.Transform.Position = new Vector3(4f * (nodesMade++ % 200), 0, 5);
        go.AddComponent<MeshFilter>().Mesh = NatureMeshes.Rock(1);
        go.AddComponent<MeshRenderer>();
        // The child's renderer proves that hiding and showing reach the whole hierarchy and not
        // just the node's own object.
        var child = new GameObject("Leaves", go.Transform);
        child.AddComponent<MeshFilter>().Mesh = NatureMeshes.Rock(2);
        child.AddComponent<MeshRenderer>();
        go.AddComponent<CapsuleCollider>();
        go.AddComponent<BoxCollider>();
        go.AddComponent<SphereCollider>();
        // The mesh collider is watched separately because the kinds differ: a spent tree leaves it
        // enabled, while a spent rock disables it.
        go.AddComponent<MeshCollider>().SharedMesh = NatureMeshes.Rock(1);
        // The node goes on last, when its tag, renderers and colliders exist. Callers can still
        // set fields such as minResource on the result, because a rock's stock is drawn no earlier
        // than the first frame.
        return go.AddComponent<T>();
    }

    static bool Shown(ResourceNode node) =>
        node.GetComponentsInChildren<Renderer>(true).All(r => r.Enabled) && node.GetComponent<CapsuleCollider>()!.Enabled;

    /// <summary>
    /// This is not the negation of Shown: a node with one renderer on and another off is neither,
    /// so a half-finished change fails both checks.
    /// </summary>
    static bool Hidden(ResourceNode node) =>
        node.GetComponentsInChildren<Renderer>(true).All(r => !r.Enabled) && node.GetComponent<CapsuleCollider>()!.Enabled == false;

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
        // The rows sit on both sides of the limit. At level 1 a draw of 25 passes and 26 fails, at
        // level 2 the limit is 26, and at level 50 a draw of 50 passes and 51 fails. Level 0
        // behaves like level 1, and level 100 still fails on 99.
        Tree tree = null!;
        using var s = new NodeScene(lumbering: level, build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();

        // The first draw decides success and the second the amount, where 50 means one log. A
        // failed take never asks for the second, so exactly one draw is left.
        s.Rolls(draw, 50);
        tree.UseObject();

        Assert.Equal(succeeds ? "Stone Hatchet x1, Log x1" : "Stone Hatchet x1", s.Items);
        Assert.Equal(succeeds ? 33 : 0, NodeScene.Experience("Lumbering"));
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
        // Set after the first frame, so that the starting stock cannot overwrite it. The take then
        // lowers it from 5 to 4 whether it gave one log or two: stock counts takes, not items.
        tree.amountItems = 5;

        s.Rolls(0, amountDraw);
        tree.UseObject();

        Assert.Equal($"Stone Hatchet x1, Log x{logs}", s.Items);
        Assert.Equal(new[] { $"You got {logs} wood!" }, NodeScene.ChatLines());
        Assert.Equal(4, tree.amountItems);
    }

    [Fact]
    public void ATreeSaysWhatItGaveBeforeTheLevelUpAndLogsEveryUse()
    {
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would go on collecting lines from later tests.
        var logged = new List<string>();
        void Record(LogLevel level, string text) => logged.Add(text);
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        Log.Written += Record;
        try
        {
            s.Host.RunFrame();
            // The take adds 33 to these 60, and 93 is enough for level 2. A take starting from 0
            // ends at 33 and sends no level-up line.
            GameMemory.Set(Game, "LumberingExp", 60);

            s.Rolls(0, 50);
            tree.UseObject();
            // A draw of 99 fails, so this use adds no chat line and no experience, yet it must
            // still write its log line.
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
        // One cell, already taken by the hatchet, leaves no room for the log. With a stock of 1, a
        // take that wrongly counted would also empty the tree, which the tag check at the end
        // would show.
        s.Inventory = NodeScene.Cell("Stone Hatchet");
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

        // One above the limit of 25 at level 1. The stock was random, so it is remembered
        // beforehand and compared.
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

        // An amount draw of 5 gives two pieces and 60 gives one, three in all for two units of
        // stock. Each take grants 55 experience: the first stays below level 2, and the second
        // reaches 110 and sends the level-up line after its own message.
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
        // Languages reads the choice from the store, so the key must be written before the update.
        // Only the sentence is translated; "wood" and "Coal" keep their names.
        s.Store.SetString(Languages.CurrentLanguageKey, "German");
        Languages.UpdateLanguage();
        try
        {
            s.Host.RunFrame();
            s.Rolls(0, 50);
            tree.UseObject();
            // Coal asks for no success roll, so this single draw is the amount, and 99 gives two.
            s.Rolls(99);
            rock.UseObject();

            Assert.Equal(new[] { "Erhalten: 1 wood!", "Erhalten: 2 Coal." }, NodeScene.ChatLines());
        }
        finally
        {
            // The language is static state that outlives the scene, so it is reset even when an
            // assertion fails.
            Languages.ResetForTests();
        }
    }

    // Stocks, depletion and regrowth -----------------------------------------------------------------------------

    [Fact]
    public void StocksStartAndComeBackWithinTheirRanges()
    {
        var trees = new List<Tree>();
        var cacti = new List<Cactus>();
        using var s = new NodeScene(build: () =>
        {
            // Sixty of each make it all but certain that both ends of the tree's starting range, 5
            // and 14, turn up among the draws.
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

        foreach (var node in trees.Cast<ResourceNode>().Concat(cacti))
        {
            // Using a node whose stock is already 0 spends it without a scripted roll, a short way
            // to the respawn path.
            node.amountItems = 0;
            node.UseObject();
        }
        s.Host.AdvanceSeconds(121);

        Assert.All(trees, t => Assert.InRange(t.amountItems, 1, 29));
        Assert.All(cacti, c => Assert.InRange(c.amountItems, 1, 4));
        // Regrown trees draw from a wider range, 1 to 29, than at the start. A stock above 14
        // proves that the second range was used.
        Assert.Contains(trees, t => t.amountItems > 14);
    }

    [Fact]
    public void TheTakeThatEmptiesATreeHidesItAtOnceUntilItsRespawnTimeHasPassed()
    {
        Tree tree = null!;
        using var s = new NodeScene(build: () => tree = Node<Tree>("tree"));
        s.Host.RunFrame();
        tree.amountItems = 1;
        // No frame runs between this reading and the use, so the time stands still and the respawn
        // time can be compared exactly, as spentAt + 120.
        float spentAt = Time.AppTime;

        s.Rolls(0, 50);
        tree.UseObject();

        Assert.Equal(ResourceNode.InactiveTag, tree.Tag);
        Assert.True(Hidden(tree));
        Assert.All(tree.GetComponents<Collider>().Where(c => c is not MeshCollider), c => Assert.False(c.Enabled));
        Assert.True(tree.GetComponent<MeshCollider>()!.Enabled);
        Assert.Equal(spentAt + 120f, tree.inactiveUntilTime);
        Assert.Equal(1, s.Probe.Calls);

        // Stops just short of the 120 seconds; the next step takes the total to 120.1. The node
        // must still be hidden at the first point and back at the second.
        s.Host.AdvanceSeconds(119.9);
        Assert.Equal(ResourceNode.InactiveTag, tree.Tag);
        Assert.True(Hidden(tree));

        s.Host.AdvanceSeconds(0.2);
        Assert.Equal("tree", tree.Tag);
        Assert.True(Shown(tree));
        Assert.Equal(0f, tree.inactiveUntilTime);
        Assert.InRange(tree.amountItems, 1, 29);
        // Growing back must not send another deselect; the one call came from the take that
        // emptied the tree.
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
        // The cactus is spent before the rock's roll is queued, so that it cannot use up the draw
        // meant for the rock.
        cactus.amountItems = 0;
        cactus.UseObject();
        rock.amountItems = 1;
        s.Rolls(0);
        rock.UseObject();

        Assert.Equal(ResourceNode.InactiveTag, rock.Tag);
        Assert.False(rock.GetComponent<MeshCollider>()!.Enabled);
        Assert.True(Hidden(rock));

        // After 121 seconds the cactus is past its 120 and the rock is still short of its 180; the
        // further 60 make 181 and bring the rock back.
        s.Host.AdvanceSeconds(121);
        Assert.Equal("cactus", cactus.Tag);
        Assert.True(Shown(cactus));
        Assert.Equal(ResourceNode.InactiveTag, rock.Tag);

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
            // The node's own time is set before its first frame and replaces the 120 seconds, so
            // 5.1 seconds are enough.
            tree = Node<Tree>("tree");
            tree.RespawnTime = 5f;
        });
        s.Host.RunFrame();
        tree.amountItems = 0;
        tree.UseObject();

        s.Host.AdvanceSeconds(5.1);

        Assert.Equal("tree", tree.Tag);
    }

    // Rocks -----------------------------------------------------------------------------------------------------

    public static TheoryData<string, string, int[], string, int, string[]> RockTakes => new()
    {
        // kind, held item, rolls, what went in, Mining experience, lines
        { "any", "Stone Pickaxe", new[] { 80, 0, 94 }, "Stone x1", 33, new[] { "You got 1 stone." } },
        { "any", "Stone Pickaxe", new[] { 81, 25, 0 }, "Stone x2", 33, new[] { "You got 2 stone." } },
        { "any", "Stone Pickaxe", new[] { 81, 0, 95 }, "Iron ore x2", 48, new[] { "You got 2 Iron ore." } },
        { "any", "Stone Pickaxe", new[] { 0, 0, 97 }, "Iron ore x1", 48, new[] { "You got 1 Iron ore." } },
        { "any", "Stone Pickaxe", new[] { 81, 0, 98 }, "Coal x2", 38, new[] { "You got 2 Coal." } },
        { "any", "Stone Pickaxe", new[] { 0, 0, 99 }, "Coal x1", 38, new[] { "You got 1 Coal." } },
        { "any", "Stone Pickaxe", new[] { 0, 26 }, "", 0, new string[0] },
        { "coal", "Stone Pickaxe", new[] { 60 }, "Coal x1", 38, new[] { "You got 1 Coal." } },
        { "coal", "Stone Pickaxe", new[] { 61 }, "Coal x2", 38, new[] { "You got 2 Coal." } },
        { "lead", "Stone Pickaxe", new[] { 99 }, "Lead ore x2", 38, new[] { "You got 2 Lead ore." } },
        { "iron ore", "Stone Pickaxe", new[] { 0 }, "Iron ore x1", 48, new[] { "You got 1 Iron ore." } },
        { "obsidian", "Steel pickaxe", new[] { 90 }, "Obsidian x1", 78, new[] { "You got 1 Obsidian." } },
        { "obsidian", "Obsidian pickaxe", new[] { 91 }, "Obsidian x2", 78, new[] { "You got 2 Obsidian." } },
        { "obsidian", "Stone Pickaxe", new int[0], "", 0, new[] { Rock.SteelNeededText } },
        { "", "Stone Pickaxe", new int[0], "", 0, new string[0] },
        { "Coal", "Stone Pickaxe", new int[0], "", 0, new string[0] },
    };

    [Theory]
    [MemberData(nameof(RockTakes))]
    public void ARockGivesWhatItsKindAndTheRollsSay(string kind, string held, int[] rolls, string gave, int experience, string[] lines)
    {
        // For "any" the draws are, in order, amount (up to 80 gives one, from 81 two), success (at
        // most 25 at Mining level 1) and kind (up to 94 stone, 95 to 97 iron ore, 98 and 99 coal).
        // So 81, 0, 95 gives two iron ore. The named kinds take one draw, for the amount alone.
        // Obsidian in reach of a stone pickaxe is refused before any draw, and an unknown kind,
        // even "Coal" with a capital, does nothing.
        Rock rock = null!;
        using var s = new NodeScene(mining: 1, held: held, build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = kind;
            // Equal bounds give exactly this stock, so the last assertion can expect 3 after a
            // take and 4 after none.
            rock.minResource = rock.maxResource = 4;
        });
        s.Host.RunFrame();

        s.Rolls(rolls);
        rock.UseObject();

        // Nothing left over shows that the take really asked for each listed draw, and for none at
        // all where the list is empty.
        Assert.Equal(0, s.RollsLeft);
        Assert.Equal(gave == "" ? held + " x1" : held + " x1, " + gave, s.Items);
        Assert.Equal(experience, NodeScene.Experience("Mining"));
        Assert.Equal(lines, NodeScene.ChatLines());
        Assert.Equal(gave == "" ? 4 : 3, rock.amountItems);
    }

    [Fact]
    public void CoalNeverFailsWhateverTheMiningLevel()
    {
        Rock rock = null!;
        using var s = new NodeScene(mining: 0, held: "Stone Pickaxe", build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = "coal";
            rock.minResource = rock.maxResource = 20;
        });
        s.Host.RunFrame();

        // No rolls are queued, so the amounts are random, but each use must succeed: ten uses take
        // the stock from 20 to 10.
        for (int i = 0; i < 10; i++) rock.UseObject();

        Assert.Equal(10, rock.amountItems);
    }

    [Fact]
    public void ARockSaysItsLevelUpBeforeWhatItGaveAndGivesNoExperienceForWhatDidNotFit()
    {
        Rock rock = null!;
        using var s = new NodeScene(held: "Stone Pickaxe", build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = "any";
            rock.minResource = rock.maxResource = 3;
        });
        s.Host.RunFrame();
        GameMemory.Set(Game, "MiningExp", 60);

        // One stone for 33 experience, which with the 60 above reaches 93 and level 2. A rock
        // reports the level before the take, the reverse of a tree.
        s.Rolls(0, 0, 0);
        rock.UseObject();
        Assert.Equal(new[] { "You have trained Mining to level 2!", "You got 1 stone." }, NodeScene.ChatLines());

        // With no free cell, neither the stone nor the coal (kind draw 99) fits. Experience stays
        // at 93 and stock at 2, whereas a tree in the same case still grants its experience.
        s.Inventory = NodeScene.Cell("Stone Pickaxe");
        s.Rolls(0, 0, 0);
        rock.UseObject();
        s.Rolls(0, 0, 99);
        rock.UseObject();

        Assert.Equal(93, NodeScene.Experience("Mining"));
        Assert.Equal(2, rock.amountItems);
    }

    [Fact]
    public void ARefusedObsidianTakeNeverDepletesTheRock()
    {
        Rock rock = null!;
        using var s = new NodeScene(held: "Iron pickaxe", build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = "obsidian";
        });
        s.Host.RunFrame();
        // With a stock of 0 any use that got past the pickaxe check would spend the rock, so the
        // unchanged tag shows that the refusal comes first.
        rock.amountItems = 0;

        rock.UseObject();

        Assert.Equal("rock", rock.Tag);
        Assert.Equal(0f, rock.inactiveUntilTime);
        Assert.Equal(0, s.Probe.Calls);
    }

    [Fact]
    public void ARockOfNoKnownKindGivesNothingAndNeverDepletes()
    {
        Rock rock = null!;
        using var s = new NodeScene(build: () => rock = Node<Rock>("rock"));
        s.Host.RunFrame();

        // The kind is left as the component sets it, and the stock is 1. A single counted take
        // would empty the rock, so five uses without effect show that none was counted.
        for (int i = 0; i < 5; i++) rock.UseObject();

        Assert.Equal(1, rock.amountItems);
        Assert.Equal("rock", rock.Tag);
        Assert.Equal("Stone Hatchet x1", s.Items);
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 2, 5)]
    [InlineData(0, 0, 0)]
    public void ARockWithAnEmptyOrReversedRangeStartsAndRestocksWithItsMinimum(int min, int max, int stock)
    {
        Rock rock = null!;
        using var s = new NodeScene(held: "Stone Pickaxe", build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = "coal";
            rock.minResource = min;
            rock.maxResource = max;
        });
        s.Host.RunFrame();
        Assert.Equal(stock, rock.amountItems);
        // The first frame keeps the configured bounds in defaultMin and defaultMax, unchanged even
        // when they are reversed, as with 5 and 2.
        Assert.Equal((min, max), (rock.defaultMin, rock.defaultMax));

        rock.amountItems = 0;
        rock.UseObject();
        // Past the rock's 180 seconds. In the row with 0 and 0 the rock comes back standing
        // although its new stock is 0 again.
        s.Host.AdvanceSeconds(181);

        Assert.Equal("rock", rock.Tag);
        Assert.Equal(stock, rock.amountItems);
    }

    [Fact]
    public void ARockStocksFromItsMinimumUpToButNotIncludingItsMaximum()
    {
        var rocks = new List<Rock>();
        using var s = new NodeScene(build: () =>
        {
            for (int i = 0; i < 40; i++)
            {
                var rock = Node<Rock>("rock", "Rock " + i);
                rock.minResource = 2;
                rock.maxResource = 4;
                rocks.Add(rock);
            }
        });
        s.Host.RunFrame();

        // With bounds 2 and 4 only 2 and 3 may appear. Both must, which forty rocks make
        // practically certain.
        Assert.Equal(new[] { 2, 3 }, rocks.Select(r => r.amountItems).Distinct().Order());
    }

    // Facing ----------------------------------------------------------------------------------------------------

    [Fact]
    public void AStandingTreeEntersTheTriggerInFrontOfThePlayerAndEntersItAgainWhenItGrowsBack()
    {
        Tree tree = null!;
        TriggerProbe faced = null!;
        using var s = new NodeScene(build: () =>
        {
            var body = PlayerBody.Build(new Vector3(0, 1, 0));
            // The scene has no ground, so the controller is switched off to keep it from moving
            // the body while the trigger is watched.
            body.GetComponent<CharController>()!.Enabled = false;
            faced = body.Transform.Find(PlayerBody.HitColliderName)!.GameObject.AddComponent<TriggerProbe>();
            var go = new GameObject("Tree 1") { Tag = "tree" };
            // Built by hand because Node would put the tree out of reach. The trunk's radius of
            // 0.4 brings its near side to Z 1.1, in front of the player, and it stands from Y 0 to
            // 6.
            go.Transform.Position = new Vector3(0, 0, 1.5f);
            var trunk = go.AddComponent<CapsuleCollider>();
            trunk.Radius = 0.4f;
            trunk.Height = 6f;
            trunk.Center = new Vector3(0, 3f, 0);
            tree = go.AddComponent<Tree>();
            tree.RespawnTime = 1f;
        });
        // Several physics steps pass, yet the tree is entered once: staying inside the trigger
        // does not count again.
        s.Host.RunFrames(3);
        Assert.Equal(new[] { "Tree 1" }, faced.Entered);

        tree.amountItems = 0;
        tree.UseObject();
        s.Host.RunFrames(3);
        // Spending the tree disabled its capsule, which ended the contact without a new entry.
        // That is why enabling it again later counts as a fresh one.
        Assert.Single(faced.Entered);

        s.Host.AdvanceSeconds(1.1);
        Assert.Equal(new[] { "Tree 1", "Tree 1" }, faced.Entered);
    }

    // The layout of the scenes ---------------------------------------------------------------------------------

    static (GameObject root, TerrainData terrain) PlaceIn(HeadlessHost host, string scene)
    {
        // Picks the island shape that belongs to the scene; any other name gets the main island.
        // The same terrain is returned, so that callers measure the nodes against the ground they
        // were placed on.
        var terrain = scene switch
        {
            BuildList.Desert => IslandShapes.Desert(),
            BuildList.Volcanic => IslandShapes.Volcanic(),
            BuildList.CaveWorld => IslandShapes.CaveWorld(),
            _ => IslandShapes.MainWorld(),
        };
        GameObject root = null!;
        host.Scene(() => root = ResourceNodes.Place(scene, terrain, IslandShapes.Origin), scene);
        return (root, terrain);
    }

    static List<ResourceNode> Nodes(GameObject root) => root.GetComponentsInChildren<ResourceNode>().ToList();

    [Fact]
    public void EveryNewGameGetsTheSameNodesInTheSamePlaces()
    {
        using var host = GameTestHost.Create();
        string Describe(GameObject root) => string.Join("\n", Nodes(root).Select(n =>
            $"{n.GameObject.Name} {n.Transform.Position} {n.Transform.Rotation} {n.Transform.LocalScale} {(n as Rock)?.typeOfResource}"));

        string first = Describe(PlaceIn(host, BuildList.MainWorld).root);
        // Changes the shared random source between the two runs, so equal descriptions show that
        // the layout does not depend on it. Stock is left out of the description.
        RandomSource.Reseed(999);
        string second = Describe(PlaceIn(host, BuildList.MainWorld).root);

        Assert.Equal(first, second);
    }

    /// <summary>
    /// A count of 0 means none at all, not "at least none". The rock kinds must be listed in sorted
    /// order, as the test sorts what it finds before comparing.
    /// </summary>
    public static TheoryData<string, int, int, string[]> SceneKinds => new()
    {
        // scene, at least this many trees, at least this many cacti, the rock kinds
        { BuildList.MainWorld, 500, 0, new[] { "any", "coal" } },
        { BuildList.Desert, 40, 80, new[] { "any" } },
        { BuildList.Volcanic, 0, 0, new[] { "any", "coal", "obsidian" } },
        { BuildList.CaveWorld, 0, 0, new[] { "any", "coal", "iron ore", "lead" } },
    };

    [Theory]
    [MemberData(nameof(SceneKinds))]
    public void EachSceneGrowsItsOwnKindsTaggedForTheSwing(string scene, int trees, int cacti, string[] rockKinds)
    {
        using var host = GameTestHost.Create();
        var nodes = Nodes(PlaceIn(host, scene).root);

        // A minimum of 500 allows 500 and up, while 0 narrows the range to 0 to 0 and so forbids
        // the kind.
        Assert.InRange(nodes.OfType<Tree>().Count(), trees, trees == 0 ? 0 : int.MaxValue);
        Assert.InRange(nodes.OfType<Cactus>().Count(), cacti, cacti == 0 ? 0 : int.MaxValue);
        Assert.Equal(rockKinds, nodes.OfType<Rock>().Select(r => r.typeOfResource).Distinct().Order());
        // The maximum is exclusive, so it must exceed the minimum for a real range, and a minimum
        // above 0 keeps a rock from starting empty.
        Assert.All(nodes.OfType<Rock>(), r => Assert.True(r.maxResource > r.minResource && r.minResource > 0));
        Assert.All(nodes, n =>
        {
            Assert.Equal(n.ActiveTag, n.Tag);
            var collider = Assert.Single(n.GetComponents<Collider>());
            Assert.False(collider.IsTrigger);
        });
        Assert.Equal(nodes.Count, nodes.Select(n => n.GameObject.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(BuildList.MainWorld)]
    [InlineData(BuildList.Desert)]
    [InlineData(BuildList.Volcanic)]
    [InlineData(BuildList.CaveWorld)]
    public void NodesStandOnDryGentleGroundClearOfTheSpawnPointsAndTeleporters(string scene)
    {
        using var host = GameTestHost.Create();
        var (root, terrain) = PlaceIn(host, scene);
        var spawns = IslandShapes.SpawnPoints(terrain, underground: scene == BuildList.CaveWorld);
        var teleporters = TravelRoutes.From(scene).Select(r => TravelRoutes.Place(r, terrain).Ground).ToList();

        Assert.All(Nodes(root), n =>
        {
            var p = n.Transform.Position;
            // The terrain is sampled in its own coordinates, so the origin is subtracted before
            // sampling and its height added back to get the ground in world space.
            float lx = p.X - IslandShapes.Origin.X, lz = p.Z - IslandShapes.Origin.Z;
            float ground = IslandShapes.Origin.Y + terrain.SampleHeight(lx, lz);
            if (scene != BuildList.CaveWorld) Assert.True(ground >= IslandShapes.WaterLevel + 1f, $"{n.GameObject.Name} stands in the sea at {ground}");
            // A node may be sunk up to 1.5 units into the ground but must not float above it.
            Assert.InRange(ground - p.Y, 0f, 1.5f);
            // The Y of a unit normal is the cosine of the slope, so more than cos 40°, about 0.77,
            // means a slope of less than 40 degrees.
            Assert.True(terrain.SampleNormal(lx, lz).Y > MathF.Cos(40f * Mathf.Deg2Rad), $"{n.GameObject.Name} stands on a cliff");
            // Distances are measured on the map only, so a node directly above or below a spawn
            // point counts as crowding it.
            var flat = new Vector2(p.X, p.Z);
            Assert.All(spawns, s => Assert.True(Vector2.Distance(flat, new Vector2(s.X, s.Z)) >= 9f, $"{n.GameObject.Name} crowds a spawn point"));
            Assert.All(teleporters, t => Assert.True(Vector2.Distance(flat, new Vector2(t.X, t.Z)) >= 16f, $"{n.GameObject.Name} blocks a teleporter"));
        });
    }

    [Fact]
    public void NodesKeepClearOfTheCollidersTheSceneAlreadyHas()
    {
        using var host = GameTestHost.Create();
        var terrain = IslandShapes.MainWorld();
        // Relies on the layout being the same each time: a first run tells where a node would
        // stand, and the second puts an obstacle exactly there.
        var first = Nodes(PlaceIn(host, BuildList.MainWorld).root)[0].Transform.Position;

        GameObject root = null!;
        host.Scene(() =>
        {
            var lookout = new GameObject("Lookout");
            lookout.Transform.Position = first;
            lookout.AddComponent<BoxCollider>().Size = new Vector3(8, 6, 8);
            // The ground has a collider too, and every node touches it. The count of at least 500
            // below shows that terrain is not taken for an obstacle.
            new GameObject("Ground").AddComponent<TerrainCollider>().TerrainData = terrain;
            root = ResourceNodes.Place(BuildList.MainWorld, terrain, IslandShapes.Origin);
        }, BuildList.MainWorld);

        var nodes = Nodes(root);
        Assert.InRange(nodes.Count, 500, int.MaxValue);
        // The box reaches 4 units from its centre on each side, so 6.5 asks for 2.5 more. A node
        // fails only if it is inside that square on both axes.
        Assert.All(nodes, n => Assert.False(MathF.Abs(n.Transform.Position.X - first.X) <= 6.5f && MathF.Abs(n.Transform.Position.Z - first.Z) <= 6.5f,
            $"{n.GameObject.Name} stands in the lookout"));
    }

    [Fact]
    public void AllNodesShareOneMaterialAndAFewMeshesSoThatTheDrawerCanMergeThem()
    {
        using var host = GameTestHost.Create();
        var renderers = PlaceIn(host, BuildList.MainWorld).root.GetComponentsInChildren<MeshRenderer>();

        Assert.Single(renderers.Select(r => r.SharedMaterial).Distinct());
        Assert.InRange(renderers.Select(r => r.Mesh).Distinct().Count(), 1, 4 * NodeMeshes.Variants);
        Assert.All(renderers, r => Assert.True(r.Mesh!.VertexCount is > 0 and < 1000));
    }

    [Fact]
    public void ASceneWithoutLayoutRowsGetsAnEmptyHolder()
    {
        using var host = GameTestHost.Create();
        GameObject root = null!;
        // An unknown scene name is no error: the named holder is still made, without children, so
        // callers need no null check.
        host.Scene(() => root = ResourceNodes.Place("Test", IslandShapes.MainWorld(), IslandShapes.Origin));

        Assert.Equal(ResourceNodes.RootName, root.Name);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    // In the real game ----------------------------------------------------------------------------------------------

    [Fact]
    public void ATreeOfTheMainIslandFallsToAHatchetSwungWithTheMouseReachesTheStoreAndGrowsBack()
    {
        var originalDraw = ResourceNode.Draw;
        var rolls = new Queue<int>();
        // There is no NodeScene here to script the draws, so the test puts in the same kind of
        // hook itself and restores it in the finally block, after the playthrough has been
        // disposed.
        ResourceNode.Draw = (min, max) => min == 0 && max == 100 && rolls.Count > 0 ? rolls.Dequeue() : originalDraw(min, max);
        try
        {
            using var play = new Islands.Game.Tests.Playthrough.Playthrough();
            play.Boot();
            string game = play.NewGame();
            GameMemory.Set(game, InventoryItemFunctions.PlayerInventoryKey,
                NodeScene.Cell("Stone Hatchet") + string.Concat(Enumerable.Repeat(",0;1;0", 15)));
            play.Tap(KeyCode.Alpha1);
            // Kept from before the swing so that the wear can be worked out afterwards.
            var hatchet = InventoryItemFunctions.GetInvItemsAtSlotNumber(0);
            Assert.Equal("Stone Hatchet", WeaponController.instance!.CurrentItem!.ItemName);

            var body = Islands.Game.Tests.Playthrough.Playthrough.Body.Transform.Position;
            var tree = GameObject.Find(ResourceNodes.RootName)!.GetComponentsInChildren<Tree>()
                .OrderBy(t => Vector3.DistanceSquared(t.Transform.Position, body)).First();
            var foot = tree.Transform.Position;
            // The height is left out, so the direction is level and the player ends up 1.3 units
            // from the trunk on the side he was already on.
            var away = Vector3.Normalize(new Vector3(body.X - foot.X, 0, body.Z - foot.Z));
            var stand = foot + away * 1.3f;
            var terrain = Islands.Engine.Terrain.ActiveTerrain!;
            // Sets the body's origin so that the feet are 0.05 above the ground at that spot,
            // which avoids starting inside a slope.
            play.Place(new Vector3(stand.X, terrain.SampleHeight(stand) + PlayerBody.FeetBelowOrigin + 0.05f, stand.Z), foot);
            var faced = GameObject.Find(PlayerBody.HitColliderName)!.GetComponent<PlayerHitColliderInteractionController>()!;
            // Must hold before the click, or the swing and the queued draws would go to something
            // else.
            Assert.Same(tree.GameObject, faced.currentCollidingObject);

            int stock = tree.amountItems;
            rolls.Enqueue(0);
            rolls.Enqueue(50);
            play.Input.Click(0);
            // The hit comes during the swing and not with the click, so time must pass before the
            // results are read.
            play.Host.AdvanceSeconds(1.6);

            Assert.Equal(stock - 1, tree.amountItems);
            Assert.Contains("You got 1 wood!", NodeScene.ChatLines());
            Assert.Equal("Stone Hatchet x1, Log x1", string.Join(", ", InventoryItemFunctions.GetInventoryItems(0)
                .Where(i => i.ItemName != "empty").Select(i => $"{i.ItemName} x{i.ItemAmount}")));
            Assert.Equal(33, PlayerLevelFunctions.GetPlayerExperience("Lumbering"));
            // Integer arithmetic: 2970 / 99 is 30, so one successful swing costs the hatchet 30
            // health.
            Assert.Equal(hatchet.CurrentHealth - (2980 - 10 * 1) / 99, InventoryItemFunctions.GetInvItemsAtSlotNumber(0).CurrentHealth);

            // Values are changed in memory first; the store is only read after this call has
            // written them out. The default of -1 keeps a missing key from looking like a real 0.
            GameMemory.SyncStorage();
            Assert.Equal(33, play.Store.GetInt("LumberingExp " + game, -1));
            Assert.Contains($"{new Inventory_WoodLogs().ItemID};1;", play.Store.GetString(InventoryItemFunctions.PlayerInventoryKey + " " + game, ""));

            // The last take empties it: it hides at once and grows back after its respawn time.
            tree.amountItems = 1;
            rolls.Enqueue(0);
            rolls.Enqueue(50);
            play.Input.Click(0);
            play.Host.AdvanceSeconds(1.6);
            Assert.Equal(ResourceNode.InactiveTag, tree.Tag);
            Assert.False(tree.GetComponent<MeshRenderer>()!.Enabled);
            // The respawn time started at the hit, within the 1.6 seconds already passed, so half
            // a second extra is ample.
            play.Host.AdvanceSeconds(tree.RespawnTime + 0.5);
            Assert.Equal("tree", tree.Tag);
            Assert.True(tree.GetComponent<MeshRenderer>()!.Enabled);
            Assert.Empty(play.Errors);
        }
        finally
        {
            ResourceNode.Draw = originalDraw;
        }
    }
}
