/*
 * Pins the item catalogue: which ids and names lead to which kinds, what values the kinds carry,
 * and how their recipes nest. Items come from two factories, one by id and one by name, and from
 * each kind's own Make. Most checks compare fresh instances with literal values, so a change to
 * the catalogue has to be matched here. Where a kind draws random values, the tests sample it many
 * times and check the set or range of results.
 */
using Islands.Engine;
using Islands.Game.Items;
using static Islands.Game.Items.Inventory_Item;

namespace Islands.Game.Tests.Items;

public class ItemCatalogueTests
{
    [Fact]
    public void EveryKindRoundTripsThroughBothFactories()
    {
        using var host = GameTestHost.Create();
        var ids = new HashSet<int>();
        var names = new HashSet<string>();
        // The ids run from 1 to 169 without a gap. The name found by id is fed to the other
        // factory, which has to return the same type and id.
        for (int id = 1; id <= 169; id++)
        {
            var byId = InventoryItemList.getItemNameFromId(id);
            Assert.Equal(id, byId.ItemID);
            var byName = InventoryItemList.getItemClass(byId.ItemName);
            Assert.Equal(byId.GetType(), byName.GetType());
            Assert.Equal(id, byName.ItemID);
            Assert.StartsWith("Inventory_", byId.GetType().Name);
            // Add returns false for a name already seen, which would leave one of the two kinds
            // out of reach by its name.
            Assert.True(names.Add(byId.ItemName), $"name {byId.ItemName} twice");
            ids.Add(byId.ItemID);
        }
        // The table is counted as well, because the loop alone would not notice a further kind
        // with an id outside 1 to 169.
        Assert.Equal(169, InventoryItemList.Kinds.Count);
        Assert.Equal(169, InventoryItemList.Kinds.Select(k => k.Id).Distinct().Count());
        Assert.Equal(169, ids.Count);
    }

    /// <summary>
    /// Covers 0, which is the empty item's own id, and the values just outside both ends of the
    /// range: -1 and 170.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(170)]
    [InlineData(int.MinValue)]
    public void AnIdOfNoKindGivesANewEmptyItem(int id)
    {
        var item = InventoryItemList.getItemNameFromId(id);
        Assert.IsType<Inventory_Empty>(item);
        Assert.Equal("empty", item.ItemName);
    }

    /// <summary>
    /// Names must match exactly: a different case, a trailing space or the class name gives the
    /// empty item, not an error.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("")]
    [InlineData("apple")]
    [InlineData("Apple ")]
    [InlineData("Inventory_Apple")]
    public void ANameOfNoKindGivesANewEmptyItem(string name) => Assert.IsType<Inventory_Empty>(InventoryItemList.getItemClass(name));

    /// <summary>
    /// Several kinds answer to more than one name: "Steel Hatchet" and "Steel hatchet" both give
    /// 63, "Female jacket" and "Leather jacket F" both give 153. These are separate accepted names,
    /// not a search that ignores case, since "apple" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Apple", 1)]
    [InlineData("Steel Hatchet", 63)]
    [InlineData("Steel hatchet", 63)]
    [InlineData("Obsidian hatchet", 90)]
    [InlineData("Female jacket", 153)]
    [InlineData("Leather jacket F", 153)]
    [InlineData("Medium Rucksack", 4)]
    [InlineData("Temperature resist brew", 116)]
    [InlineData("Log", 7)]
    [InlineData("Sugar cane", 135)]
    [InlineData("Fly fishing rod", 169)]
    public void NamesFindTheirKinds(string name, int id) => Assert.Equal(id, InventoryItemList.getItemClass(name).ItemID);

    [Fact]
    public void EachCallMakesAFreshInstanceDownToTheRecipe()
    {
        var a = InventoryItemList.getItemClass("Anvil");
        var b = InventoryItemList.getItemClass("Anvil");
        Assert.NotSame(a, b);
        // Changes the first Anvil and one of its ingredients, then reads the second. A recipe list
        // shared between instances would show 9 Iron ingots there, not 2.
        a.ItemAmount = 7;
        a.ItemsNeededToCraft[0].ItemAmount = 9;
        Assert.Equal(1, b.ItemAmount);
        Assert.Equal(2, b.ItemsNeededToCraft[0].ItemAmount);
        Assert.Equal([("Iron ingot", 2), ("Log", 1)], b.ItemsNeededToCraft.Select(i => (i.ItemName, i.ItemAmount)));
    }

    [Fact]
    public void EveryKindIsOneUnitWithAnIconAndItsReferencesNameRealKinds()
    {
        using var host = GameTestHost.Create();
        foreach (var kind in InventoryItemList.Kinds)
        {
            var item = kind.Make();
            Assert.Equal(1, item.ItemAmount);
            Assert.Equal("", item.ItemMainUsageButton);
            Assert.StartsWith("Images/", item.ItemTexturePath);
            // The craftable flag and the recipe have to agree in both directions: ingredients
            // without the flag fail, and so does the flag without ingredients.
            Assert.Equal(item.ItemsNeededToCraft.Count > 0, item.ItemCraftable);
            // An ingredient called "empty" means that the recipe asked for a name the catalogue
            // does not know.
            Assert.All(item.ItemsNeededToCraft, i => { Assert.NotEqual("empty", i.ItemName); Assert.True(i.ItemAmount > 0); });
            if (item.isReusable != null) Assert.NotEqual("empty", item.isReusable.ItemName);
            // The steel bowl of water is exempt because its cooking result is drawn at random and
            // may rightly be empty.
            if (item.ItemAfterCooked != null && item.ItemName != "Steel bowl of water") Assert.NotEqual("empty", item.ItemAfterCooked.ItemName);
            Assert.True(item.isCookable || item.InventoryItemTypeObject == InventoryItemType.Smeltable || item.TimeToCook == 0,
                $"{item.ItemName} has a cooking time but cannot be cooked or smelted");
        }
    }

    /// <summary>
    /// The expected texts repeat the catalogue's wording letter for letter, so rewording a
    /// description or a path there fails here until the literal is changed too.
    /// </summary>
    [Fact]
    public void RowsCarryTheCatalogueValuesTyposIncluded()
    {
        var hatchet = InventoryItemList.getItemNameFromId(3);
        Assert.Equal(("Stone Hatchet", "Stone Hatchets", "Images/Equippables/Tools/StoneHatchet", "Gets the job done."),
            (hatchet.ItemName, hatchet.PluralName, hatchet.ItemTexturePath, hatchet.ItemDescription));
        Assert.Equal((InventoryItemType.Tool, false, true, 3000, 3000, 0, true, 1.2f),
            (hatchet.InventoryItemTypeObject, hatchet.ItemIsStackable, hatchet.ItemDegradable, hatchet.ItemMaxHealth, hatchet.CurrentHealth,
             hatchet.ItemDegradableSecsPerDamage, hatchet.ItemWearable, hatchet.DamageMultiplier));
        Assert.Equal((InventoryRangeType.Melee, InventoryLootToolType.Sharp, InventoryAmmoType.None, "AttackingSword", 1f, 35),
            (hatchet.InventoryItemRangeType, hatchet.InventoryItemLootToolType, hatchet.ItemAmmoType, hatchet.WeaponAnimationState, hatchet.fireTime, hatchet.ExperienceGainAmount));
        Assert.Equal(["enemy", "tree", "cactus", "BuildingFoundation", "BuildingWood", "Interactive"], hatchet.TagsUsableWith);
        Assert.Equal((10f, 1, "Tools"), (hatchet.CraftTimePer, hatchet.AmountCrafted, hatchet.CraftingTabType));
        Assert.Equal([("Stone", 3), ("Log", 2)], hatchet.ItemsNeededToCraft.Select(i => (i.ItemName, i.ItemAmount)));

        // Looked up by its second name; the item still reports "Leather jacket F", the name its
        // kind carries.
        var jacket = InventoryItemList.getItemClass("Female jacket");
        Assert.Equal(("Leather jacket F", "Images/Clothing/femaleJacket", "Warm for the elements"), (jacket.ItemName, jacket.ItemTexturePath, jacket.ItemDescription));
        Assert.Equal((InventoryItemType.Clothing, InventoryClothingType.Female, InventoryClothingSlot.Torso, 5000, 9, 25, -5, 0, false, "Female Clothing"),
            (jacket.InventoryItemTypeObject, jacket.InventoryClothingItemType, jacket.InventoryClothingItemSlot, jacket.CurrentHealth,
             jacket.ArmorBonusWorn, jacket.TempBonusWorn, jacket.StaminaBonusWorn, jacket.RadiationBonusWorn, jacket.CanWearVestTooWithThis, jacket.CraftingTabType));

        var waterskin = InventoryItemList.getItemNameFromId(129);
        Assert.Equal(("Waterskin", InventoryItemType.ConsumableDrink, 20, 5, 15, "Empty waterskin", "", 1f),
            (waterskin.PluralName, waterskin.InventoryItemTypeObject, waterskin.HungerHealAmount, waterskin.ItemMaxHealth, waterskin.CurrentHealth,
             waterskin.isReusable!.ItemName, waterskin.WeaponAnimationState, waterskin.fireTime));

        var carrot = InventoryItemList.getItemClass("Carrot");
        Assert.Equal(("ItemNames", "Images/Consumables/burger", "Looks like a burger but really a carrot."), (carrot.PluralName, carrot.ItemTexturePath, carrot.ItemDescription));
        // Effects are stored as a flat list of name and amount, without a sign. The details panel
        // adds it, giving "+15 Hunger" and "-5 Hygiene".
        Assert.Equal(["Hunger", "15"], carrot.PositiveEffects);
        Assert.Equal(["Hygiene", "5"], carrot.NegativeEffects);

        var log = InventoryItemList.getItemNameFromId(7);
        Assert.Equal(("Wooden Logs", true, 3f, "Coal", "fire"), (log.PluralName, log.isCookable, log.TimeToCook, log.ItemAfterCooked!.ItemName, log.TagsUsableWith.Single()));

        var pill = InventoryItemList.getItemClass("Radiation pill");
        Assert.Equal((InventoryItemType.ConsumableEffect, ConsumableEffectType.Radiation, 180f, 3, 85),
            (pill.InventoryItemTypeObject, pill.InventoryItemConsumableEffectType, pill.ConsumableEffectTime, pill.AmountCrafted, pill.ExperienceGainAmount));

        var sand = InventoryItemList.getItemClass("Wooden bucket of sand");
        // Smelting the sand gives molten glass, while isReusable names the container, the wooden
        // bucket.
        Assert.Equal((InventoryItemType.Smeltable, "Sand", "Molten glass", "Wooden bucket", "forge"),
            (sand.InventoryItemTypeObject, sand.ShortName, sand.ItemAfterCooked!.ItemName, sand.isReusable!.ItemName, sand.TagsUsableWith.Single()));

        var pipe = InventoryItemList.getItemClass("Glassblowing pipe");
        Assert.Equal((false, true, 3000, false, "Iron"), (pipe.ItemIsStackable, pipe.ItemDegradable, pipe.CurrentHealth, pipe.DoesDeductWhenCrafted, pipe.CraftingTabType));
        var brewBase = InventoryItemList.getItemClass("Brew base");
        Assert.Equal((100, 1, "Glass vial", "", 1f, 10), (brewBase.ItemMaxHealth, brewBase.CurrentHealth, brewBase.isReusable!.ItemName, brewBase.WeaponAnimationState, brewBase.fireTime, brewBase.ExperienceGainAmount));

        var chest = InventoryItemList.getItemClass("Wooden chest");
        Assert.Equal((InventoryItemType.Deployable, true, true, false, 0, 15f), (chest.InventoryItemTypeObject, chest.CanStoreItems, chest.isTakeable, chest.ItemIsStackable, chest.CurrentHealth, chest.CraftTimePer));
        Assert.True(InventoryItemList.getItemClass("Firepit").IsDestroyableInsteadOfTaking);

        Assert.Equal("Used for upper level builing.", InventoryItemList.getItemClass("Wooden slopes").ItemDescription);
        Assert.Equal("Used for making shovels.", InventoryItemList.getItemClass("Obsidian shovel").ItemDescription);
        Assert.Equal("Used for fishing with feathers", InventoryItemList.getItemClass("Fly fishing rod").ItemDescription);
        Assert.Equal("Images/Clothing/heavyHelmetM", InventoryItemList.getItemClass("Heavy helmet F").ItemTexturePath);
        Assert.Equal(35000, InventoryItemList.getItemClass("Obsidian machete").CurrentHealth);
    }

    [Fact]
    public void ToolsThatMustStayAreNotUsedUpByRecipes()
    {
        var bone = InventoryItemList.getItemClass("Crushed bone");
        // The pestle and mortar is an ingredient that is needed but not deducted, while the three
        // bone shards are used up.
        Assert.Equal([("Bone shard", 3, true), ("Pestle and mortar", 1, false)],
            bone.ItemsNeededToCraft.Select(i => (i.ItemName, i.ItemAmount, i.DoesDeductWhenCrafted)));
        Assert.False(InventoryItemList.getItemClass("Glass vial").ItemsNeededToCraft[1].DoesDeductWhenCrafted);
        // A brew holds a base, which holds crushed bone, which holds the pestle, which holds stone.
        var brew = InventoryItemList.getItemClass("Energy brew");
        // Read from the left, the indexes go from the brew to its base, to the crushed bone, to
        // the pestle and mortar at index 1, and to that tool's first ingredient.
        Assert.Equal("Stone", brew.ItemsNeededToCraft[0].ItemsNeededToCraft[0].ItemsNeededToCraft[1].ItemsNeededToCraft[0].ItemName);
    }

    [Fact]
    public void AFullMaleSetSumsItsBonuses()
    {
        var set = new[] { "Heavy helmet M", "Balaclava M", "Leather jacket M", "Denim pants M", "Heavy boots M" }.Select(InventoryItemList.getItemClass).ToList();
        // Only the totals are pinned, so two changes that cancel out within the set would go
        // unnoticed.
        Assert.Equal(93, set.Sum(i => i.ArmorBonusWorn));
        Assert.Equal(-43, set.Sum(i => i.StaminaBonusWorn));
    }

    [Fact]
    public void SwingValuesFollowTheKind()
    {
        using var host = GameTestHost.Create();
        // Reads the value each item has straight after it is made, before setAnimParam is called.
        // The count changes when a kind with a steady swing is added or removed.
        var steady = InventoryItemList.Kinds.Select(k => k.Make()).Where(i => i.animParam == 1f).Select(i => i.ItemName).ToList();
        Assert.Equal(42, steady.Count);
        Assert.Contains("Radiation brew", steady);
        Assert.DoesNotContain("Log", steady);

        var pickaxe = InventoryItemList.getItemClass("Iron pickaxe");
        // Calling setAnimParam must leave the fixed values alone: 1 stays 1 for the pickaxe and 0
        // stays 0 for the Log.
        pickaxe.setAnimParam();
        Assert.Equal(1f, pickaxe.animParam);
        var log = InventoryItemList.getItemClass("Log");
        log.setAnimParam();
        Assert.Equal(0f, log.animParam);

        var hands = new Inventory_Empty();
        var seen = new HashSet<float>();
        // Bare hands choose between -1 and 1 on each call. With even odds, the chance that 64
        // calls all give the same value is 1 in 2 to the power of 63, so no seed is needed.
        for (int i = 0; i < 64; i++)
        {
            hands.setAnimParam();
            seen.Add(hands.animParam);
        }
        Assert.Equal([-1f, 1f], seen.Order());
    }

    [Fact]
    public void TheEmptyItemIsBareHands()
    {
        var e = new Inventory_Empty();
        // The amount is 1 even for the empty item, which is why an empty cell is saved as "0;1;0".
        Assert.Equal((0, "empty", "ItemNames", "", "Images/UI/Transparent", true, 1, 0, 0, "Punching", 0.9f),
            (e.ItemID, e.ItemName, e.PluralName, e.ItemDescription, e.ItemTexturePath, e.ItemWearable, e.ItemAmount, e.ItemMaxHealth, e.CurrentHealth, e.WeaponAnimationState, e.fireTime));
        Assert.Equal(["enemy"], e.TagsUsableWith);
    }

    [Fact]
    public void ASteelBowlOfWaterDrawsWhatCookingYieldsEachTimeItIsMade()
    {
        // A fixed seed makes the 400 draws repeatable, so the range check below cannot fail by
        // chance from one run to the next.
        RandomSource.Reseed(7);
        var yields = Enumerable.Range(0, 400).Select(_ => InventoryItemList.getItemNameFromId(78).ItemAfterCooked!.ItemName)
            .GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        // Ordinal order puts capitals before small letters, so "empty" comes last.
        Assert.Equal(["Iodine", "Potassium", "empty"], yields.Keys.Order(StringComparer.Ordinal));
        // About half of the bowls should yield nothing: 150 to 250 of 400 is 37.5 to 62.5 per
        // cent.
        Assert.InRange(yields["empty"], 150, 250);
    }
}
