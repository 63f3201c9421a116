/*
 * Holds the data of the tools, weapons, arrows and carried gear and copies it onto each new item.
 * A constructor passes itself and its id to Apply, which lets Table fill in its share and then
 * copies the row of the same id from Rows. Table is public and also carries the factories, names
 * and recipes; Rows is private and holds wear, damage, range, ammo, animation and tags. A kind
 * therefore needs the same id in its constructor, in the first list of Table and in Rows, plus a
 * recipe line if it can be crafted.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using R = Islands.Game.Items.Inventory_Item.InventoryRangeType;
using L = Islands.Game.Items.Inventory_Item.InventoryLootToolType;
using A = Islands.Game.Items.Inventory_Item.InventoryAmmoType;

namespace Islands.Game.Items;

/// <summary>The 32 kinds that are held and swung, shot, dug, rowed or fished with.</summary>
public static class ToolsCatalogue
{
    /// <summary>
    /// Short names for the boolean columns of Rows, which keep its many columns aligned and
    /// readable.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// The first list gives id, factory, singular name, plural name, image path and description;
    /// the second gives recipes, which 30 of the 32 kinds have, the rucksack and the club being
    /// without. The lambdas delay creating an item until one is asked for: its constructor needs
    /// Rows, which is initialised after this field. Ingredients may come from the materials or from
    /// this table, as "1 Wooden arrow, 1 Iron arrow tip" does. Each part is cut at its first blank,
    /// so "1 Iron hatchet head" gives 1 and the whole name "Iron hatchet head".
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(3,   () => new Inventory_StoneHatchet(),     "Stone Hatchet",      "Stone Hatchets",      "Images/Equippables/Tools/StoneHatchet",      "Gets the job done."),
        new(4,   () => new Inventory_Rucksack(),         "Medium Rucksack",    "ItemNames",           "Images/Equippables/Gear/MediumRucksack",     "Used to hold extra items."),
        new(5,   () => new Inventory_IronHatchet(),      "Iron Hatchet",       "Iron Hatchets",       "Images/Equippables/Tools/ironHatchet",       "Strong and gets the job done."),
        new(10,  () => new Inventory_StonePickaxe(),     "Stone Pickaxe",      "Stone Pickaxes",      "Images/Equippables/Tools/stonePickaxe",      "Hand made stone pickaxe."),
        new(23,  () => new Inventory_IronPickaxe(),      "Iron pickaxe",       "Iron pickaxes",       "Images/Equippables/Tools/ironPickaxe",       "Strong, hand made pickaxe."),
        new(31,  () => new Inventory_IronHammer(),       "Iron hammer",        "Iron hammers",        "Images/Equippables/Tools/ironHammer",        "A tool used on anvils."),
        new(32,  () => new Inventory_StoneHammer(),      "Stone hammer",       "Stone hammers",       "Images/Equippables/Tools/stoneHammer",       "A tool used on anvils."),
        new(38,  () => new Inventory_Torch(),            "Torch",              "Torches",             "Images/Equippables/Tools/torch",             "See in the dark."),
        new(41,  () => new Inventory_Longbow(),          "Longbow",            "Longbows",            "Images/Equippables/Weapons/Longbow",         "Traditional lightweight bow."),
        new(60,  () => new Inventory_SteelHammer(),      "Steel hammer",       "Steel hammers",       "Images/Equippables/Tools/steelHammer",       "A tool used on anvils."),
        new(63,  () => new Inventory_SteelHatchet(),     "Steel Hatchet",      "Steel Hatchets",      "Images/Equippables/Tools/ironHatchet",       "Stronger and gets the job done."),
        new(64,  () => new Inventory_SteelPickaxe(),     "Steel pickaxe",      "Steel pickaxes",      "Images/Equippables/Tools/ironPickaxe",       "Stronger, hand made pickaxe."),
        new(67,  () => new Inventory_IronMachete(),      "Iron machete",       "Iron machetes",       "Images/Equippables/Weapons/ironMachete",     "Strong, hand made machete."),
        new(68,  () => new Inventory_SteelMachete(),     "Steel machete",      "Steel machetes",      "Images/Equippables/Weapons/steelMachete",    "Stronger, hand made machete."),
        new(71,  () => new Inventory_CompositeBow(),     "Composite bow",      "Composite bows",      "Images/Equippables/Weapons/Longbow",         "A stronger bow."),
        new(73,  () => new Inventory_WoodenArrow(),      "Wooden arrow",       "Wooden arrows",       "Images/Materials/arrowShaft",                "Simple headless arrow."),
        new(76,  () => new Inventory_IronTippedArrow(),  "Iron tipped arrow",  "Iron tipped arrows",  "Images/Materials/tippedArrow",               "Deadly tipped arrow."),
        new(77,  () => new Inventory_SteelTippedArrow(), "Steel tipped arrow", "Steel tipped arrows", "Images/Materials/tippedArrow",               "Lethal tipped arrow."),
        new(81,  () => new Inventory_Compass(),          "Compass",            "Compasses",           "Images/Tools/compass",                       "Helps navigate around the island."),
        new(82,  () => new Inventory_Club(),             "Club",               "Clubs",               "Images/Equippables/Weapons/WoodenClub",      "A simple club."),
        new(87,  () => new Inventory_ObsidianMachete(),  "Obsidian machete",   "Obsidian machetes",   "Images/Equippables/Weapons/obsidianMachete", "Strong and rare machete."),
        new(88,  () => new Inventory_ObsidianHammer(),   "Obsidian hammer",    "Obsidian hammers",    "Images/Equippables/Tools/obsidianHammer",    "A tool used on anvils."),
        new(89,  () => new Inventory_ObsidianPickaxe(),  "Obsidian pickaxe",   "Obsidian pickaxes",   "Images/Equippables/Tools/obsidianPickaxe",   "Stronger and rare pickaxe."),
        new(90,  () => new Inventory_ObsidianHatchet(),  "Obsidian Hatchet",   "Obsidian Hatchets",   "Images/Equippables/Tools/obsidianHatchet",   "Stronger and rare hatchet."),
        new(93,  () => new Inventory_WoodenPaddle(),     "Wooden paddle",      "Wooden paddles",      "Images/Equippables/Tools/woodPaddle",        "Needed to paddle boats."),
        new(94,  () => new Inventory_WoodenShovel(),     "Wooden shovel",      "Wooden shovels",      "Images/Equippables/Tools/woodenShovel",      "Used for gathering materials."),
        new(96,  () => new Inventory_IronShovel(),       "Iron shovel",        "Iron shovels",        "Images/Equippables/Tools/ironShovel",        "Used for gathering materials."),
        new(98,  () => new Inventory_SteelShovel(),      "Steel shovel",       "Steel shovels",       "Images/Equippables/Tools/steelShovel",       "Used for gathering materials."),
        new(99,  () => new Inventory_ObsidianShovel(),   "Obsidian shovel",    "Obsidian shovels",    "Images/Equippables/Tools/obsidianShovel",    "Used for making shovels."),
        new(134, () => new Inventory_IvoryTippedArrow(), "Ivory tipped arrow", "Ivory tipped arrows", "Images/Materials/tippedArrow",               "Lethal tipped arrow."),
        new(136, () => new Inventory_WorldMap(),         "World map",          "World maps",          "Images/Misc/worldMap",                       "Travel the world."),
        new(169, () => new Inventory_FlyFishingRod(),    "Fly fishing rod",    "Fly fishing rods",    "Images/Equippables/Tools/flyFishingRod",     "Used for fishing with feathers"),
    ],
    [
        new(3,   "3 Stone, 2 Log",                       10f, 1, "Tools"),
        new(5,   "1 Iron hatchet head, 2 Log",           10f, 1, "Tools"),
        new(10,  "3 Stone, 2 Log",                       10f, 1, "Tools"),
        new(23,  "1 Iron pickaxe head, 2 Log",           10f, 1, "Tools"),
        new(31,  "1 Iron hammer head, 2 Log",            10f, 1, "Tools"),
        new(32,  "3 Stone, 2 Log",                       10f, 1, "Tools"),
        new(38,  "3 Coal, 1 Log",                        5f,  1, "Misc"),
        new(41,  "2 Log, 1 String",                      10f, 1, "Weaponry"),
        new(60,  "1 Steel hammer head, 2 Log",           10f, 1, "Tools"),
        new(63,  "1 Steel hatchet head, 2 Log",          10f, 1, "Tools"),
        new(64,  "1 Steel pickaxe head, 2 Log",          10f, 1, "Tools"),
        new(67,  "1 Iron machete blade, 1 Animal hide",  10f, 1, "Weaponry"),
        new(68,  "1 Steel machete blade, 1 Animal hide", 10f, 1, "Weaponry"),
        new(71,  "2 Stag horn, 1 String",                10f, 1, "Weaponry"),
        new(73,  "1 Feather, 1 Wooden stick",            1f,  1, "Weaponry"),
        new(76,  "1 Wooden arrow, 1 Iron arrow tip",     1f,  1, "Weaponry"),
        new(77,  "1 Wooden arrow, 1 Steel arrow tip",    1f,  1, "Weaponry"),
        new(81,  "1 Iron ingot",                         5f,  1, "Miscellaneous"),
        new(87,  "25 Obsidian, 1 Animal hide",           10f, 1, "Weaponry"),
        new(88,  "10 Obsidian, 2 Log",                   10f, 1, "Tools"),
        new(89,  "20 Obsidian, 2 Log",                   10f, 1, "Tools"),
        new(90,  "15 Obsidian, 2 Log",                   10f, 1, "Tools"),
        new(93,  "15 Log, 5 String",                     10f, 1, "Tools"),
        new(94,  "8 Log",                                10f, 1, "Tools"),
        new(96,  "1 Iron shovel head, 3 Log",            10f, 1, "Tools"),
        new(98,  "1 Steel shovel head, 3 Log",           10f, 1, "Tools"),
        new(99,  "25 Obsidian, 3 Log",                   10f, 1, "Tools"),
        new(134, "1 Wooden arrow, 1 Ivory arrow tip",    1f,  1, "Weaponry"),
        new(136, "1 Compass, 3 Sugar cane",              5f,  1, "Miscellaneous"),
        new(169, "5 String, 10 Log",                     10f, 1, "Tools"),
    ]);

    /// <summary>
    /// One row of gameplay values, matched by position. The enum columns are protected by their
    /// types, but Stackable and Degradable, or the three integers MaxHealth, Health and
    /// SecsPerDamage, can be swapped without a compile error. Anim and Tags are both strings too,
    /// with FireTime between them. A new column must be added here, in each row and in Apply.
    /// </summary>
    record Values(int Id, T Type, bool Stackable, bool Degradable, int MaxHealth, int Health, int SecsPerDamage, bool Wearable,
        float Damage, R Range, L LootTool, A Ammo, string Anim, float FireTime, string Tags, int Exp);

    /// <summary>
    /// Keyed by id; a repeated id makes ToDictionary throw, which shows up as a
    /// TypeInitializationException on first use of the class. The rows fall into two groups. Those
    /// with type None (rucksack, arrows, compass, map) are not wearable, stay "Idle", have fire
    /// time 0.5 and no tags. The others are wearable, have fire time 1 and at least one tag, and
    /// their classes derive from SteadySwingItem. A new kind should pick its base class to match
    /// its row.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, type, stackable, degradable, max health, health, secs per wear, wearable, damage, range, loot tool, ammo, animation, fire time, tags, experience
        new(3,   T.Tool,       N, Y, 3000,  3000,  0, Y, 1.2f,  R.Melee, L.Sharp,      A.None,  "AttackingSword",   1f,   "enemy, tree, cactus, BuildingFoundation, BuildingWood, Interactive", 35),
        new(4,   T.None,       N, N, 0,     0,     0, N, 0f,    R.Melee, L.None,       A.None,  "Idle",             0.5f, "",                                                                   0),
        new(5,   T.Tool,       N, Y, 8000,  8000,  0, Y, 3.25f, R.Melee, L.None,       A.None,  "AttackingSword",   1f,   "enemy, tree, cactus, BuildingFoundation, BuildingWood, Interactive", 60),
        new(10,  T.Tool,       N, Y, 3000,  3000,  0, Y, 1.5f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy, rock, BuildingFoundation, BuildingWood, Interactive",         35),
        new(23,  T.Tool,       N, Y, 8000,  8000,  0, Y, 3.5f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy, rock, BuildingFoundation, BuildingWood, Interactive",         60),
        new(31,  T.Tool,       N, Y, 8000,  8000,  0, Y, 2.75f, R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              60),
        new(32,  T.Tool,       N, Y, 3000,  3000,  0, Y, 1.1f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              35),
        new(38,  T.Tool,       N, Y, 5000,  5000,  3, Y, 0.75f, R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              40),
        new(41,  T.Bow,        N, Y, 3000,  3000,  0, Y, 1.25f, R.Range, L.None,       A.None,  "ChargingBow",      1f,   "enemy",                                                              48),
        new(60,  T.Tool,       N, Y, 13000, 13000, 0, Y, 3f,    R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              80),
        new(63,  T.Tool,       N, Y, 13000, 13000, 0, Y, 3.75f, R.Melee, L.None,       A.None,  "AttackingSword",   1f,   "enemy, cactus, tree, BuildingFoundation, BuildingWood, Interactive", 80),
        new(64,  T.Tool,       N, Y, 13000, 13000, 0, Y, 4.25f, R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy, rock, BuildingFoundation, BuildingWood, Interactive",         80),
        new(67,  T.Tool,       N, Y, 8000,  8000,  0, Y, 4f,    R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              60),
        new(68,  T.Tool,       N, Y, 13000, 13000, 0, Y, 4.75f, R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              80),
        new(71,  T.Bow,        N, Y, 10000, 10000, 0, Y, 4f,    R.Range, L.None,       A.None,  "ChargingBow",      1f,   "enemy",                                                              60),
        new(73,  T.None,       Y, N, 0,     0,     0, N, 1f,    R.Melee, L.None,       A.Arrow, "Idle",             0.5f, "",                                                                   10),
        new(76,  T.None,       Y, N, 0,     0,     0, N, 3f,    R.Melee, L.None,       A.Arrow, "Idle",             0.5f, "",                                                                   5),
        new(77,  T.None,       Y, N, 0,     0,     0, N, 6f,    R.Melee, L.None,       A.Arrow, "Idle",             0.5f, "",                                                                   15),
        new(81,  T.None,       N, Y, 750,   750,   3, N, 0f,    R.Melee, L.None,       A.None,  "Idle",             0.5f, "",                                                                   40),
        new(82,  T.Tool,       N, N, 0,     0,     0, Y, 1.1f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy, tree, rock",                                                  0),
        new(87,  T.Tool,       N, Y, 35000, 35000, 0, Y, 7.2f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              120),
        new(88,  T.Tool,       N, Y, 30000, 30000, 0, Y, 4.5f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              120),
        new(89,  T.Tool,       N, Y, 30000, 30000, 0, Y, 6.5f,  R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy, rock, BuildingFoundation, BuildingWood, Interactive",         120),
        new(90,  T.Tool,       N, Y, 30000, 30000, 0, Y, 3.75f, R.Melee, L.None,       A.None,  "AttackingSword",   1f,   "enemy, tree, cactus, BuildingFoundation, BuildingWood, Interactive", 120),
        new(93,  T.Tool,       N, Y, 5000,  5000,  0, Y, 1.05f, R.Melee, L.None,       A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              35),
        new(94,  T.Tool,       N, Y, 3000,  3000,  0, Y, 0f,    R.Melee, L.Shovel,     A.None,  "Digging",          1f,   "Interactive",                                                        35),
        new(96,  T.Tool,       N, Y, 8000,  8000,  0, Y, 0f,    R.Melee, L.Shovel,     A.None,  "Digging",          1f,   "Interactive",                                                        60),
        new(98,  T.Tool,       N, Y, 13000, 13000, 0, Y, 0f,    R.Melee, L.Shovel,     A.None,  "Digging",          1f,   "Interactive",                                                        80),
        new(99,  T.Tool,       N, Y, 30000, 30000, 0, Y, 0f,    R.Melee, L.Shovel,     A.None,  "Digging",          1f,   "Interactive",                                                        120),
        new(134, T.None,       Y, N, 0,     0,     0, N, 9f,    R.Melee, L.None,       A.Arrow, "Idle",             0.5f, "",                                                                   15),
        new(136, T.None,       N, Y, 750,   750,   3, N, 0f,    R.Melee, L.None,       A.None,  "Idle",             0.5f, "",                                                                   40),
        new(169, T.FishingRod, N, Y, 3000,  3000,  0, Y, 1f,    R.Melee, L.FishingRod, A.None,  "AttackingPickaxe", 1f,   "enemy",                                                              35),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Called from the constructors of the tool items, once the base constructor has finished, so
    /// these values replace any defaults set there. Cooking, hunger and the used-up-when-crafted
    /// flag are not assigned in this method, unlike in the materials catalogue; a tool that needs
    /// one of them requires a new column and an assignment here.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // Comes first, so that a value from Rows would win if both wrote the same member.
        Table.Apply(item, id);
        // Throws KeyNotFoundException for an id without a row, which makes the item's constructor
        // fail rather than leave it half filled. The values are copied out below, so wear on one
        // item does not reach the shared row.
        var v = Rows[id];
        item.InventoryItemTypeObject = v.Type;
        // True for the four arrows alone, which carry no health; everything that wears is
        // unstackable, since a stack could not keep a separate health for each unit.
        item.ItemIsStackable = v.Stackable;
        // False for the arrows, the rucksack and the club, whose health columns are 0, so a zero
        // there means no wear rather than a broken item.
        item.ItemDegradable = v.Degradable;
        item.ItemMaxHealth = v.MaxHealth;
        // Equal to the maximum in every row, so an item starts unworn. Health rises with the
        // tool's material: a stone pickaxe has 3000, an iron one 8000, a steel one 13000 and an
        // obsidian one 30000.
        item.CurrentHealth = v.Health;
        // Nonzero, at 3, for the torch, compass and world map, which wear with time; 0 in the
        // other rows stands for no timed wear, so it must not be used as a divisor unchecked.
        item.ItemDegradableSecsPerDamage = v.SecsPerDamage;
        item.ItemWearable = v.Wearable;
        // Arrows carry their own value besides that of the bow: 1 for wooden, 3 for iron, 6 for
        // steel and 9 for ivory. Shovels have 0 and list "Interactive" as their one tag, without
        // "enemy".
        item.DamageMultiplier = v.Damage;
        // Range belongs to the two bows; arrows stay at Melee and are told apart by their ammo
        // type instead.
        item.InventoryItemRangeType = v.Range;
        item.InventoryItemLootToolType = v.LootTool;
        // Arrow marks the four arrow kinds. The bows have None here, as this column says what an
        // item is as ammunition, not what it shoots.
        item.ItemAmmoType = v.Ammo;
        // The state is stored as text, so the compiler does not catch a misspelling. Hatchets use
        // "AttackingSword", bows "ChargingBow", shovels "Digging", and the remaining wearable
        // kinds "AttackingPickaxe".
        item.WeaponAnimationState = v.Anim;
        item.fireTime = v.FireTime;
        // The row lists the tags in one string, parted by a comma and a blank; CatalogueTable
        // turns it into the item's form. The tags tell tools apart: pickaxes list "rock", hatchets
        // "tree" and "cactus", hammers just "enemy".
        item.TagsUsableWith = CatalogueTable.List(v.Tags);
        item.ExperienceGainAmount = v.Exp;
    }
}
