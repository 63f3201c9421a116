/*
 * Takes from rocks with scripted rolls and checks the items, Mining experience, chat lines and
 * remaining stock that result. The kind and the stock range are set in the build callback, because
 * the first frame draws the starting stock from them. Rolls are then queued right before
 * UseObject, which uses them up in order; a test that queues none gets random draws and must hold
 * for any of them.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Worlds;
using static Islands.Game.Tests.Worlds.NodeScene;

namespace Islands.Game.Tests.Worlds;

/// <summary>Rocks: what each kind gives for the rolls and the tool, and the stock of its range.</summary>
public class RockTests
{
    /// <summary>
    /// Inside this namespace the bare name Game would mean the namespace Islands.Game, which is
    /// found before the static import, so the constant is declared again here.
    /// </summary>
    const string Game = NodeScene.Game;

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

    /// <summary>
    /// For "any" the first roll sets the amount (up to 80 gives one, from 81 two), the second
    /// decides success (25 passes, 26 fails at level 1) and the third picks the item: up to 94
    /// stone, 95 to 97 iron ore, 98 and 99 coal. So 81, 0, 95 gives two iron ore, and after 0, 26
    /// no third roll is drawn. The named kinds roll only for the amount.
    /// </summary>
    [Theory]
    [MemberData(nameof(RockTakes))]
    public void ARockGivesWhatItsKindAndTheRollsSay(string kind, string held, int[] rolls, string gave, int experience, string[] lines)
    {
        Rock rock = null!;
        using var s = new NodeScene(mining: 1, held: held, build: () =>
        {
            rock = Node<Rock>("rock");
            rock.typeOfResource = kind;
            // Equal ends fix the stock at 4. A take costs one unit of it even when it gives two
            // items, so 3 are left after any success.
            rock.minResource = rock.maxResource = 4;
        });
        s.Host.RunFrame();

        s.Rolls(rolls);
        rock.UseObject();

        // No roll may be left over: this shows that a failed take stops after its second draw.
        Assert.Equal(0, s.RollsLeft);
        Assert.Equal(gave == "" ? held + " x1" : held + " x1, " + gave, s.Items);
        // Experience depends on the item and not on the amount: one or two stone both give 33.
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

        for (int i = 0; i < 10; i++) rock.UseObject();

        // No rolls are queued, so ten takes from 20 leave 10 only if each one succeeds whatever is
        // drawn. The large stock keeps the rock from running out on the way.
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
        // 60 plus the 33 for a stone makes 93, which is enough for level 2.
        GameMemory.Set(Game, SaveKeys.SkillExp("Mining"), 60);

        s.Rolls(0, 0, 0);
        rock.UseObject();
        Assert.Equal(new[] { "You have trained Mining to level 2!", "You got 1 stone." }, NodeScene.ChatLines());

        // The inventory shrinks to the pickaxe's single cell, leaving no room for the stone or the
        // coal of the next two takes.
        s.Inventory = NodeScene.Cell("Stone Pickaxe");
        s.Rolls(0, 0, 0);
        rock.UseObject();
        s.Rolls(0, 0, 99);
        rock.UseObject();

        // Both figures date from the first take: 60 + 33 experience and 3 - 1 stock. What does not
        // fit costs the rock nothing.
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
        // With a stock of 0 a permitted use would deplete the rock; that it stays as it is shows
        // that the tool is checked first.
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

        for (int i = 0; i < 5; i++) rock.UseObject();

        // The kind is left at its default, and so is the range, which gives a stock of 1; a single
        // successful take would have emptied the rock.
        Assert.Equal(1, rock.amountItems);
        Assert.Equal("rock", rock.Tag);
        Assert.Equal("Stone Hatchet x1", s.Items);
    }

    /// <summary>
    /// A range that is empty or reversed yields its minimum, so 5 to 2 gives 5, and 0 to 0 gives a
    /// rock that stands there with nothing in it.
    /// </summary>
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
        // The range is remembered as it was set, even when reversed, and is not put in order.
        Assert.Equal((min, max), (rock.defaultMin, rock.defaultMax));

        rock.amountItems = 0;
        rock.UseObject();
        // One second more than the 180 that a rock stays away.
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

        // The range 2 to 4 yields only 2 and 3; with forty rocks and even odds it is practically
        // certain that both turn up.
        Assert.Equal(new[] { 2, 3 }, rocks.Select(r => r.amountItems).Distinct().Order());
    }
}
