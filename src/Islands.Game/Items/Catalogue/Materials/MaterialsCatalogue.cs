/*
 * Holds the fixed table that describes each material once, with one Row call per kind. The id in a
 * row must equal the id that the item's own constructor passes to ItemCatalogue.Apply, so change
 * both together. Rows refer to each other by display name, not by id or class: the cooked column
 * and the recipe ingredients repeat the name column exactly. For example, "3 Iron ore, 2 Coal"
 * makes Steel ore (69), whose cooked column names Steel ingot (47), which the steel heads, blade
 * and arrow tips then use. Renaming a kind therefore means updating the rows that mention it.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 48 materials: raw resources, animal parts, processed goods and smithed parts.</summary>
public static class MaterialsCatalogue
{
    /// <summary>
    /// One-letter flags keep the four yes/no columns narrow: stackable, degradable, cookable and
    /// used up. Being constants, they don't depend on the order in which static fields are
    /// initialised. The cookable flag does not cover smelting: the four T.Smeltable rows have N
    /// there, yet still give a time, a product and the "forge" tag, as Iron ore does with 10f and
    /// "Iron ingot". Log is the only row with Y, turning into Coal with the "fire" tag and a time
    /// of 3f. Glassblowing pipe alone is N, Y for stackable and degradable, and it alone has health
    /// (3000 of 3000) and is not used up.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // type, stackable, degradable, max health, health, cookable, cook time, cooked, tags, hunger, used up, fire time, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(6,   () => new Inventory_IronBar(),           "Iron Bar",            "Iron Bars",            "Images/Materials/ironbar",           "Material used for crafting",        T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  45),
        Row(7,   () => new Inventory_WoodLogs(),          "Log",                 "Wooden Logs",          "Images/Materials/woodlog",           "Material used for crafting",        T.None,      Y, N, 0,    0,    Y, 3f,  "Coal",         "fire",  0, Y, 0.5f,  0),
        Row(8,   () => new Inventory_Wheat(),             "Wheat",               "Wheat",                "Images/Materials/wheat",             "Handy for making some food.",       T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(11,  () => new Inventory_Stone(),             "Stone",               "Stone",                "Images/Materials/stone",             "Small rocks from the earth.",       T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(18,  () => new Inventory_BearFur(),           "Bear fur",            "Bear fur",             "Images/Materials/bearFur",           "Material used for crafting",        T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(21,  () => new Inventory_IronOre(),           "Iron ore",            "Iron ores",            "Images/Materials/ironOre",           "Can be used for smelting.",         T.Smeltable, Y, N, 0,    0,    N, 10f, "Iron ingot",   "forge", 0, Y, 0.5f,  0),
        Row(22,  () => new Inventory_IronIngot(),         "Iron ingot",          "Iron ingots",          "Images/Materials/ironIngot",         "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        Row(24,  () => new Inventory_Coal(),              "Coal",                "Coal",                 "Images/Materials/coal",              "A useful raw material.",            T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(28,  () => new Inventory_IronPickaxeHead(),   "Iron pickaxe head",   "Iron pickaxe heads",   "Images/Materials/ironPickaxeHead",   "Used for making pickaxes",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40,  new("3 Iron ingot",           5f,  1, "Iron")),
        Row(29,  () => new Inventory_IronHammerHead(),    "Iron hammer head",    "Iron hammer heads",    "Images/Materials/ironHammerHead",    "Used for making hammers.",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40,  new("1 Iron ingot",           5f,  1, "Iron")),
        Row(30,  () => new Inventory_IronHatchetHead(),   "Iron hatchet head",   "Iron hatchet heads",   "Images/Materials/ironHatchetHead",   "Used for making hatchets.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40,  new("2 Iron ingot",           5f,  1, "Iron")),
        Row(44,  () => new Inventory_AnimalHide(),        "Animal hide",         "Animal hides",         "Images/Materials/animalHide",        "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(45,  () => new Inventory_StagHorn(),          "Stag horn",           "Stag horns",           "Images/Materials/stagHorn",          "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(46,  () => new Inventory_Feather(),           "Feather",             "Feathers",             "Images/Materials/feather",           "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(47,  () => new Inventory_SteelIngot(),        "Steel ingot",         "Steel ingots",         "Images/Materials/steelIngot",        "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  110),
        Row(48,  () => new Inventory_Iodine(),            "Iodine",              "Iodine",               "Images/Materials/iodine",            "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(49,  () => new Inventory_Potassium(),         "Potassium",           "Potassium",            "Images/Materials/salts",             "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(50,  () => new Inventory_WolfSkin(),          "Wolf skin",           "Wolf skins",           "Images/Materials/wolfSkin",          "Material used for crafting",        T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(59,  () => new Inventory_SteelHammerHead(),   "Steel hammer head",   "Steel hammer heads",   "Images/Materials/steelHammerHead",   "Used for making hammers.",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80,  new("1 Steel ingot",          10f, 1, "Steel")),
        Row(61,  () => new Inventory_SteelHatchetHead(),  "Steel hatchet head",  "Steel hatchet heads",  "Images/Materials/steelHatchetHead",  "Used for making hatchets.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80,  new("2 Steel ingot",          10f, 1, "Steel")),
        Row(62,  () => new Inventory_SteelPickaxeHead(),  "Steel pickaxe head",  "Steel pickaxe heads",  "Images/Materials/steelPickaxeHead",  "Used for making pickaxes",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80,  new("3 Steel ingot",          10f, 1, "Steel")),
        Row(65,  () => new Inventory_IronMacheteBlade(),  "Iron machete blade",  "Iron machete blades",  "Images/Materials/ironMacheteBlade",  "Used for making machetes.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40,  new("5 Iron ingot",           5f,  1, "Iron")),
        Row(66,  () => new Inventory_SteelMacheteBlade(), "Steel machete blade", "Steel machete blades", "Images/Materials/steelMacheteBlade", "Used for making machetes.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80,  new("5 Steel ingot",          5f,  1, "Steel")),
        Row(69,  () => new Inventory_SteelOre(),          "Steel ore",           "Steel ores",           "Images/Materials/ironOre",           "Can be used for smelting.",         T.Smeltable, Y, N, 0,    0,    N, 10f, "Steel ingot",  "forge", 0, Y, 0.5f,  20,  new("3 Iron ore, 2 Coal",     3f,  1, "Materials")),
        Row(70,  () => new Inventory_String(),            "String",              "Strings",              "Images/Materials/string",            "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  5,   new("1 Animal hide",          3f,  1, "Materials")),
        Row(72,  () => new Inventory_WoodenStick(),       "Wooden stick",        "Wooden sticks",        "Images/Materials/woodenStick",       "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  5,   new("1 Log",                  3f,  5, "Materials")),
        Row(74,  () => new Inventory_IronArrowTip(),      "Iron arrow tip",      "Iron arrow tips",      "Images/Materials/ironTip",           "Makes arrows more lethal.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  12,  new("1 Iron ingot",           2f,  5, "Iron")),
        Row(75,  () => new Inventory_SteelArrowTip(),     "Steel arrow tip",     "Steel arrow tips",     "Images/Materials/steelTip",          "Makes arrows more lethal.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  25,  new("1 Steel ingot",          2f,  5, "Steel")),
        Row(85,  () => new Inventory_Obsidian(),          "Obsidian",            "Obsidian",             "Images/Materials/obsidian",          "Precious crafting material.",       T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(92,  () => new Inventory_IronNail(),          "Iron nail",           "Iron nails",           "Images/Materials/ironNail",          "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  10,  new("1 Iron ingot",           2f,  5, "Iron")),
        Row(95,  () => new Inventory_IronShovelHead(),    "Iron shovel head",    "Iron shovel heads",    "Images/Materials/ironShovelHead",    "Used for making shovels.",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40,  new("5 Iron ingot",           5f,  1, "Iron")),
        Row(97,  () => new Inventory_SteelShovelHead(),   "Steel shovel head",   "Steel shovel heads",   "Images/Materials/steelShovelHead",   "Used for making shovels.",          T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80,  new("5 Steel ingot",          10f, 1, "Steel")),
        Row(100, () => new Inventory_Sand(),              "Sand",                "Sand",                 "Images/Materials/sand",              "Useful material to smelt glass.",   T.Smeltable, Y, N, 0,    0,    N, 10f, "Molten glass", "forge", 0, Y, 0.5f,  0),
        Row(102, () => new Inventory_MoltenGlass(),       "Molten glass",        "Molten glass",         "Images/Materials/moltenGlass",       "Used for making glass.",            T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50),
        Row(103, () => new Inventory_GlassblowingPipe(),  "Glassblowing pipe",   "Glassblowing pipes",   "Images/Materials/glassblowPipe",     "Can be used for blowing glass.",    T.None,      N, Y, 3000, 3000, N, 0f,  "",             "",      0, N, 0.5f,  30,  new("2 Iron ingot",           2f,  1, "Iron")),
        Row(106, () => new Inventory_BoneShard(),         "Bone shard",          "Bone shards",          "Images/Materials/boneShard",         "Useful when crushed.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(109, () => new Inventory_Cauldron(),          "Cauldron",            "Cauldrons",            "Images/Materials/cauldron",          "Used to craft a brewing cauldron.", T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50,  new("5 Iron ingot",           10f, 1, "Iron")),
        Row(114, () => new Inventory_HoundHorn(),         "Hound horn",          "Hound horns",          "Images/Materials/houndHorn",         "Useful when crushed.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(117, () => new Inventory_ElephantBrain(),     "Elephant brain",      "Elephant brain",       "Images/Materials/elephantBrain",     "Useful ingredient for brews.",      T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(121, () => new Inventory_BearBlood(),         "Bear blood",          "Bear blood",           "Images/Materials/bearBlood",         "Useful ingredient for brews.",      T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(126, () => new Inventory_IvoryTusk(),         "Ivory tusk",          "Ivory tusks",          "Images/Materials/ivoryTusk",         "Useful crafting material.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50),
        Row(131, () => new Inventory_Cactus(),            "Cactus",              "Cacti",                "Images/Materials/cactus",            "Useful for brewing.",               T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        Row(133, () => new Inventory_IvoryArrowTip(),     "Ivory arrow tip",     "Ivory arrow tips",     "Images/Materials/ivoryTip",          "Makes arrows more lethal.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  25,  new("1 Ivory tusk",           5f,  5, "Materials")),
        Row(135, () => new Inventory_Sugar(),             "Sugar cane",          "Sugar canes",          "Images/Materials/sugarcane",         "Useful crafting resource.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      3, Y, 0.75f, 0),
        Row(139, () => new Inventory_Fiber(),             "Fiber",               "Fiber",                "Images/Materials/fiber",             "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  3,   new("3 Sugar cane",           5f,  1, "Materials")),
        Row(140, () => new Inventory_Cloth(),             "Cloth",               "Cloth",                "Images/Materials/cloth",             "Useful for crafting.",              T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  30,  new("2 Fiber, 1 Animal hide", 10f, 1, "Materials")),
        Row(147, () => new Inventory_LeadBar(),           "Lead",                "Lead",                 "Images/Materials/leadBar",           "Can be used for crafting.",         T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        Row(164, () => new Inventory_LeadOre(),           "Lead ore",            "Lead ores",            "Images/Materials/leadOre",           "Can be used for smelting.",         T.Smeltable, Y, N, 0,    0,    N, 5f,  "Lead",         "forge", 0, Y, 0.5f,  0),
    ];

    /// <summary>
    /// Turns one line of the table into an ItemKind: the first six values go to its constructor and
    /// the rest to properties. Arguments are matched by position, so swapping neighbours of the
    /// same type, such as maxHealth and health or cooked and tags, still compiles and silently
    /// gives wrong data. The make delegate is passed on without being called here, so this method
    /// creates no item. Leaving out the recipe stores null, which marks a kind that can't be
    /// crafted. A given recipe is parsed as soon as it is constructed, so "2 Fiber, 1 Animal hide"
    /// becomes (2, "Fiber") and (1, "Animal hide"), while a non-numeric count throws during the
    /// table's initialisation.
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        T type, bool stackable, bool degradable, int maxHealth, int health, bool cookable, float timeToCook, string cooked, string tags, int hunger, bool deduct, float fireTime, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Type = type,
            Stackable = stackable,
            Degradable = degradable,
            MaxHealth = maxHealth,
            Health = health,
            Cookable = cookable,
            TimeToCook = timeToCook,
            Cooked = cooked,
            Tags = tags,
            Hunger = hunger,
            Deduct = deduct,
            FireTime = fireTime,
            Exp = exp,
            Recipe = recipe,
        };
}
