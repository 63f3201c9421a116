/*
 * Checks what using a dead creature gives through MobLoot.ActivateObject: which entry is taken,
 * what the message log says, and what stays on the corpse. Corpse builds the scene, fills the hot
 * bar and the inventory, replaces the cow's loot and normally kills it. The caller owns the
 * returned scene and must dispose it, which the tests do with a using block.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class LootTests
{
    /// <summary>
    /// A cell is written as item, amount and a third number. The first tool may take Sharp entries
    /// and the second may not.
    /// </summary>
    const string Hatchet = "3;1;3000", IronHatchet = "5;1;8000";

    /// <summary>A dead cow whose loot is <paramref name="entries"/> ("|"-separated), with the hot bar holding <paramref name="held"/> in cell 0.</summary>
    static (CreatureScene scene, MobBrain cow, MobLoot loot) Corpse(string entries, string held, bool kill = true, string rest = "0;1;0")
    {
        // The extra object has to exist while the scene is being built, hence the callback.
        var scene = new CreatureScene(more: () => new GameObject("ConstantInventory"));
        GameMemory.Set(CreatureScene.Game, SaveKeys.SelectedConstantInventoryCellNum, 0);
        // The held item and 15 copies of the rest make 16 cells, so a test can leave them empty or
        // fill them all.
        GameMemory.Set(CreatureScene.Game, SaveKeys.PlayerInventory, held + string.Concat(Enumerable.Repeat("," + rest, 15)));
        var cow = scene.Creature("Cow", 0, 30);
        var loot = cow.GetComponent<MobLoot>()!;
        // Splitting an empty text would give one empty entry, so no loot is handled apart.
        loot.ItemsAndAmounts = entries == "" ? new() : entries.Split('|').ToList();
        if (kill) cow.GetComponent<MobHealth>()!.GetHit(1000);
        return (scene, cow, loot);
    }

    /// <summary>
    /// One use gives one entry. A well-formed entry in front that needs another tool ends the use,
    /// even with beef behind it. An unknown item, an amount of x or 0 and a missing field are
    /// dropped on the way to the next good entry.
    /// </summary>
    [Theory]
    [InlineData("Raw beef;3;ANY|Animal hide;2;Sharp", IronHatchet, "You got 3 Raw beef.", "Animal hide;2;Sharp")]
    [InlineData("Animal hide;2;Sharp|Raw beef;3;ANY", IronHatchet, "You need a tool to use this.", "Animal hide;2;Sharp|Raw beef;3;ANY")]
    [InlineData("Animal hide;2;Sharp|Raw beef;3;ANY", Hatchet, "You got 2 Animal hides.", "Raw beef;3;ANY")]
    [InlineData("Bone shard;1;ANY|Feather;3;ANY", "0;1;0", "You got 1 Bone shard.", "Feather;3;ANY")]
    [InlineData("Bogus;1;ANY|Bone shard;x;ANY|Bone shard;0;ANY|Feather;3|Bone shard;2;ANY", IronHatchet, "You got 2 Bone shards.", "")]
    [InlineData("", IronHatchet, "There is nothing here.", "")]
    public void EachUseTakesTheFirstEntryTheHeldToolAllowsAndMalformedOnesAreDropped(string entries, string held, string said, string left)
    {
        var (scene, _, loot) = Corpse(entries, held);
        using (scene)
        {
            loot.ActivateObject();
            Assert.Equal(said, CreatureScene.ChatLines().Last());
            Assert.Equal(left, string.Join("|", loot.ItemsAndAmounts));
        }
    }

    [Fact]
    public void ALivingCreatureGivesNothingAndSaysNothing()
    {
        var (scene, _, loot) = Corpse("Raw beef;3;ANY", Hatchet, kill: false);
        using (scene)
        {
            // The same call as on a corpse, so only being alive makes the difference.
            loot.ActivateObject();
            Assert.Empty(CreatureScene.ChatLines());
            Assert.Single(loot.ItemsAndAmounts);
        }
    }

    [Fact]
    public void AFullInventoryKeepsTheEntryAndTakesTheNextThatFits()
    {
        // Every cell holds a stone hatchet, which does not stack; the first cell holds a stack of feathers.
        var (scene, _, loot) = Corpse("Raw beef;3;ANY|Feather;3;ANY", "46;5;0", rest: Hatchet);
        using (scene)
        {
            loot.ActivateObject();
            Assert.Equal("Raw beef;3;ANY", string.Join("|", loot.ItemsAndAmounts));
            // The 3 feathers join the stack of 5, while the beef finds neither a stack nor a free
            // cell and stays on the corpse.
            Assert.Equal(8, InventoryItemFunctions.GetInventoryItems(0)[0].ItemAmount);
        }
    }

    [Fact]
    public void TheLastEntryLeavesASpentCorpseThatIsNoLongerFaced()
    {
        var (scene, cow, loot) = Corpse("Raw beef;3;ANY", Hatchet);
        using (scene)
        {
            var faced = scene.Body.GetComponentInChildren<Islands.Game.Player.PlayerHitColliderInteractionController>()!;
            // Faced by hand, so that the null afterwards shows that taking the last entry let go
            // of the corpse.
            faced.currentCollidingObject = cow.GameObject;
            loot.ActivateObject();
            Assert.Equal(Tags.InactiveResource, cow.GameObject.Tag);
            Assert.Null(faced.currentCollidingObject);
            // Summed over the cells, so it does not matter where the beef was put.
            Assert.Equal(3, InventoryItemFunctions.GetInventoryItems(0).Where(c => c.ItemName == "Raw beef").Sum(c => c.ItemAmount));
        }
    }
}
