/*
 * Pins down the recipe lists, how many units an inventory allows, and what making them takes away.
 * The crafting, brewing and smithing classes answer the same kinds of question, each for its own
 * list keys and with its own rules. Quantity and deduction both work on the player's cells in game
 * memory, so a test sets the cells, calls the recipe code and reads the cells back. The two are
 * separate checks: a deduction looks at the inventory again and does not rely on an earlier count.
 */
using Islands.Game.Crafting;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Tests.Items;
using static Islands.Game.Tests.Crafting.CraftingFixture;

namespace Islands.Game.Tests.Crafting;

public class RecipeTests
{
    [Fact]
    public void EachTabListsItsKindsInOrderAndOtherKeysListNothing()
    {
        using var f = new InventoryFixture();
        // The first and last names fix the order of a list, and the count catches a kind dropped
        // or added in between.
        var lists = new (Func<string, List<Inventory_Item>> List, string Key, int Count, string First, string Last)[]
        {
            (CraftingRecipes.GetCraftableItems, "tools", 16, "Stone hammer", "Obsidian shovel"),
            (CraftingRecipes.GetCraftableItems, "misc", 19, "Wooden paddle", "World map"),
            (CraftingRecipes.GetCraftableItems, "building", 10, "Wooden foundation", "Foundation steps"),
            (CraftingRecipes.GetCraftableItems, "weaponry", 9, "Iron machete", "Ivory tipped arrow"),
            (CraftingRecipes.GetCraftableItems, "materials", 10, "Radiation pill", "Fiber"),
            (CraftingRecipes.GetCraftableItems, "male clothing", 12, "Cloth shirt M", "Balaclava M"),
            (CraftingRecipes.GetCraftableItems, "female clothing", 12, "Cloth shirt F", "Balaclava F"),
            (BrewingRecipes.GetBrewableItems, "brews", 8, "Brew base", "Radiation brew"),
            (SmithingRecipes.GetSmithableItems, "iron", 9, "Iron machete blade", "Glassblowing pipe"),
            (SmithingRecipes.GetSmithableItems, "steel", 8, "Steel machete blade", "Steel arrow tip"),
        };
        foreach (var (list, key, count, first, last) in lists)
        {
            var items = list(key);
            // The key stands on both sides only so that a failure names the tab it came from.
            Assert.Equal((key, count, first, last), (key, items.Count, items[0].ItemName, items[^1].ItemName));
        }
        Assert.Equal(113, lists.Sum(l => l.Count));
        // Keys are matched by case, and a key that belongs to another station gives an empty list,
        // not an error.
        Assert.Empty(BrewingRecipes.GetBrewableItems("Brews"));
        Assert.Empty(SmithingRecipes.GetSmithableItems("Iron"));
        Assert.Empty(CraftingRecipes.GetCraftableItems(""));
        Assert.Empty(CraftingRecipes.GetCraftableItems("brews"));
    }

    /// <summary>
    /// Ten shards at three each allow 10 / 3 = 3. The four portions of molten glass would do for
    /// four vials, but the single pipe counts as a share of one, and without it the result is 0.
    /// For the hammer the stones of two cells are added up: 7 / 3 = 2 and 4 / 2 = 2, so two.
    /// </summary>
    public static TheoryData<string, (string, int)[], int> Quantities => new()
    {
        { "Crushed bone", [("Bone shard", 10)], 3 },
        { "Glass vial", [("Molten glass", 4), ("Glassblowing pipe", 1)], 1 },
        { "Glass vial", [("Molten glass", 4)], 0 },
        { "Stone hammer", [("Stone", 2), ("Log", 4), ("Stone", 5)], 2 },
        { "Stone hammer", [("Log", 9)], 0 },
    };

    [Theory]
    [MemberData(nameof(Quantities))]
    public void TheQuantityIsTheSmallestShareOverTheIngredientsCountedAcrossCells(string recipe, (string, int)[] cells, int expected)
    {
        using var f = new InventoryFixture();
        f.Player = Inventory(cells);
        Assert.Equal(expected, CraftingRecipes.GetQuantityCanCraft(InventoryItemList.getItemClass(recipe)));
    }

    [Fact]
    public void CreativeModeAllowsTenAndARecipeWithoutIngredientsMinusOne()
    {
        using var f = new InventoryFixture();
        // Without ingredients there is no smallest share to take, and -1 marks that apart from 0,
        // which means something is missing.
        Assert.Equal(-1, CraftingRecipes.GetQuantityCanCraft(new Inventory_Item()));
        // From here on the empty inventory no longer matters: ten is the answer for crafting and
        // smithing alike.
        GameMemory.Set(G, SaveKeys.CurrentMode, "creative");
        Assert.All(CraftingRecipes.GetCraftableItems("tools"), i => Assert.Equal(10, i.ItemAmount));
        Assert.Equal(10, SmithingRecipes.GetQuantityCanSmith(new Inventory_IronNail()));
    }

    [Fact]
    public void TheBrewingAndSmithingRulesHaveNoPestleException()
    {
        using var f = new InventoryFixture();
        f.Player = Inventory(("Bone shard", 10));
        var bone = new Inventory_CrushedBone();
        // No pestle is held. Crafting leaves it out of the count and gets 10 / 3 = 3 from the
        // shards, while brewing counts it like any other ingredient and gets 0.
        Assert.Equal((3, 0), (CraftingRecipes.GetQuantityCanCraft(bone), BrewingRecipes.GetQuantityCanBrew(bone)));
    }

    [Fact]
    public void TheDeductionTakesFirstCellsFirstKeepsToolsAndTakesNothingWhenShort()
    {
        using var f = new InventoryFixture();
        f.Player = Inventory(("Stone", 2), ("Log", 4), ("Stone", 5));
        // ItemAmount carries the units to make. Two hammers take six stones: both from the first
        // cell and four of the five in the third, leaving one. The four logs go entirely.
        Assert.True(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_StoneHammer { ItemAmount = 2 }));
        Assert.Equal(["empty", "empty", "Stone x1"], First(3));

        f.Player = Inventory(("Molten glass", 4), ("Glassblowing pipe", 1), ("Bone shard", 3));
        // One pipe serves both vials and stays in its cell; only two portions of glass are taken.
        // The crushed bone then uses up its three shards although no pestle is held.
        Assert.True(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_GlassVial { ItemAmount = 2 }));
        Assert.True(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_CrushedBone { ItemAmount = 1 }));
        Assert.Equal(["Molten glass x2", "Glassblowing pipe x1", "empty"], First(3));

        // Ordered from a stale count, or without the kept tool: nothing at all is taken.
        string before = f.Player;
        // Two portions of glass are left, one too few for three vials. An order for zero units is
        // refused as well.
        Assert.False(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_GlassVial { ItemAmount = 3 }));
        Assert.False(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_StoneHammer { ItemAmount = 0 }));
        Assert.Equal(before, f.Player);
        // The glass would be enough here, so the refusal comes from the missing pipe alone.
        f.Player = Inventory(("Molten glass", 4));
        Assert.False(CraftingRecipes.DeductItemRecipeFromInventory(new Inventory_GlassVial { ItemAmount = 1 }));
        Assert.Equal(Inventory(("Molten glass", 4)), f.Player);
    }

    /// <summary>
    /// The first cells as short texts, with empty ones shown without an amount so that expected
    /// lists stay readable.
    /// </summary>
    static string[] First(int n) => InventoryItemFunctions.GetInventoryItems(0).Take(n)
        .Select(i => i.ItemName == "empty" ? "empty" : $"{i.ItemName} x{i.ItemAmount}").ToArray();
}
