/*
 * Holds the data of the material items and copies it onto each new one. An item's constructor
 * calls Apply with its own id; Apply first lets Table fill in its share, then copies the matching
 * entry of Rows field by field. Table also carries the factories, names and recipes and is public,
 * while Rows stays private and reaches items through Apply. The id ties everything together: it
 * must be the same in the constructor, in the first list of Table and in Rows, and in the recipe
 * list when the kind can be crafted.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 48 materials: raw resources, animal parts, processed goods and smithed parts.</summary>
public static class MaterialsCatalogue
{
    /// <summary>
    /// One-letter constants keep the boolean columns of Rows one character wide, so that the rows
    /// line up and an odd value stands out.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// The first list gives id, factory, singular name, plural name, image path and description;
    /// the second gives recipes, for 21 of the 48 kinds. Factories are lambdas because an item's
    /// constructor calls back into Apply, which reads Rows, and Rows is initialised after this
    /// field; an item created in this list would find Rows still null. Ingredients are spelled like
    /// the singular names: "3 Iron ore, 2 Coal" parses to (3, "Iron ore") and (2, "Coal"). An
    /// ingredient without its leading count throws while the table is being built.
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(6,   () => new Inventory_IronBar(),           "Iron Bar",            "Iron Bars",            "Images/Materials/ironbar",           "Material used for crafting"),
        new(7,   () => new Inventory_WoodLogs(),          "Log",                 "Wooden Logs",          "Images/Materials/woodlog",           "Material used for crafting"),
        new(8,   () => new Inventory_Wheat(),             "Wheat",               "Wheat",                "Images/Materials/wheat",             "Handy for making some food."),
        new(11,  () => new Inventory_Stone(),             "Stone",               "Stone",                "Images/Materials/stone",             "Small rocks from the earth."),
        new(18,  () => new Inventory_BearFur(),           "Bear fur",            "Bear fur",             "Images/Materials/bearFur",           "Material used for crafting"),
        new(21,  () => new Inventory_IronOre(),           "Iron ore",            "Iron ores",            "Images/Materials/ironOre",           "Can be used for smelting."),
        new(22,  () => new Inventory_IronIngot(),         "Iron ingot",          "Iron ingots",          "Images/Materials/ironIngot",         "Can be used for crafting."),
        new(24,  () => new Inventory_Coal(),              "Coal",                "Coal",                 "Images/Materials/coal",              "A useful raw material."),
        new(28,  () => new Inventory_IronPickaxeHead(),   "Iron pickaxe head",   "Iron pickaxe heads",   "Images/Materials/ironPickaxeHead",   "Used for making pickaxes"),
        new(29,  () => new Inventory_IronHammerHead(),    "Iron hammer head",    "Iron hammer heads",    "Images/Materials/ironHammerHead",    "Used for making hammers."),
        new(30,  () => new Inventory_IronHatchetHead(),   "Iron hatchet head",   "Iron hatchet heads",   "Images/Materials/ironHatchetHead",   "Used for making hatchets."),
        new(44,  () => new Inventory_AnimalHide(),        "Animal hide",         "Animal hides",         "Images/Materials/animalHide",        "Useful for crafting."),
        new(45,  () => new Inventory_StagHorn(),          "Stag horn",           "Stag horns",           "Images/Materials/stagHorn",          "Useful for crafting."),
        new(46,  () => new Inventory_Feather(),           "Feather",             "Feathers",             "Images/Materials/feather",           "Useful for crafting."),
        new(47,  () => new Inventory_SteelIngot(),        "Steel ingot",         "Steel ingots",         "Images/Materials/steelIngot",        "Can be used for crafting."),
        new(48,  () => new Inventory_Iodine(),            "Iodine",              "Iodine",               "Images/Materials/iodine",            "Can be used for crafting."),
        new(49,  () => new Inventory_Potassium(),         "Potassium",           "Potassium",            "Images/Materials/salts",             "Can be used for crafting."),
        new(50,  () => new Inventory_WolfSkin(),          "Wolf skin",           "Wolf skins",           "Images/Materials/wolfSkin",          "Material used for crafting"),
        new(59,  () => new Inventory_SteelHammerHead(),   "Steel hammer head",   "Steel hammer heads",   "Images/Materials/steelHammerHead",   "Used for making hammers."),
        new(61,  () => new Inventory_SteelHatchetHead(),  "Steel hatchet head",  "Steel hatchet heads",  "Images/Materials/steelHatchetHead",  "Used for making hatchets."),
        new(62,  () => new Inventory_SteelPickaxeHead(),  "Steel pickaxe head",  "Steel pickaxe heads",  "Images/Materials/steelPickaxeHead",  "Used for making pickaxes"),
        new(65,  () => new Inventory_IronMacheteBlade(),  "Iron machete blade",  "Iron machete blades",  "Images/Materials/ironMacheteBlade",  "Used for making machetes."),
        new(66,  () => new Inventory_SteelMacheteBlade(), "Steel machete blade", "Steel machete blades", "Images/Materials/steelMacheteBlade", "Used for making machetes."),
        new(69,  () => new Inventory_SteelOre(),          "Steel ore",           "Steel ores",           "Images/Materials/ironOre",           "Can be used for smelting."),
        new(70,  () => new Inventory_String(),            "String",              "Strings",              "Images/Materials/string",            "Useful for crafting."),
        new(72,  () => new Inventory_WoodenStick(),       "Wooden stick",        "Wooden sticks",        "Images/Materials/woodenStick",       "Useful for crafting."),
        new(74,  () => new Inventory_IronArrowTip(),      "Iron arrow tip",      "Iron arrow tips",      "Images/Materials/ironTip",           "Makes arrows more lethal."),
        new(75,  () => new Inventory_SteelArrowTip(),     "Steel arrow tip",     "Steel arrow tips",     "Images/Materials/steelTip",          "Makes arrows more lethal."),
        new(85,  () => new Inventory_Obsidian(),          "Obsidian",            "Obsidian",             "Images/Materials/obsidian",          "Precious crafting material."),
        new(92,  () => new Inventory_IronNail(),          "Iron nail",           "Iron nails",           "Images/Materials/ironNail",          "Can be used for crafting."),
        new(95,  () => new Inventory_IronShovelHead(),    "Iron shovel head",    "Iron shovel heads",    "Images/Materials/ironShovelHead",    "Used for making shovels."),
        new(97,  () => new Inventory_SteelShovelHead(),   "Steel shovel head",   "Steel shovel heads",   "Images/Materials/steelShovelHead",   "Used for making shovels."),
        new(100, () => new Inventory_Sand(),              "Sand",                "Sand",                 "Images/Materials/sand",              "Useful material to smelt glass."),
        new(102, () => new Inventory_MoltenGlass(),       "Molten glass",        "Molten glass",         "Images/Materials/moltenGlass",       "Used for making glass."),
        new(103, () => new Inventory_GlassblowingPipe(),  "Glassblowing pipe",   "Glassblowing pipes",   "Images/Materials/glassblowPipe",     "Can be used for blowing glass."),
        new(106, () => new Inventory_BoneShard(),         "Bone shard",          "Bone shards",          "Images/Materials/boneShard",         "Useful when crushed."),
        new(109, () => new Inventory_Cauldron(),          "Cauldron",            "Cauldrons",            "Images/Materials/cauldron",          "Used to craft a brewing cauldron."),
        new(114, () => new Inventory_HoundHorn(),         "Hound horn",          "Hound horns",          "Images/Materials/houndHorn",         "Useful when crushed."),
        new(117, () => new Inventory_ElephantBrain(),     "Elephant brain",      "Elephant brain",       "Images/Materials/elephantBrain",     "Useful ingredient for brews."),
        new(121, () => new Inventory_BearBlood(),         "Bear blood",          "Bear blood",           "Images/Materials/bearBlood",         "Useful ingredient for brews."),
        new(126, () => new Inventory_IvoryTusk(),         "Ivory tusk",          "Ivory tusks",          "Images/Materials/ivoryTusk",         "Useful crafting material."),
        new(131, () => new Inventory_Cactus(),            "Cactus",              "Cacti",                "Images/Materials/cactus",            "Useful for brewing."),
        new(133, () => new Inventory_IvoryArrowTip(),     "Ivory arrow tip",     "Ivory arrow tips",     "Images/Materials/ivoryTip",          "Makes arrows more lethal."),
        new(135, () => new Inventory_Sugar(),             "Sugar cane",          "Sugar canes",          "Images/Materials/sugarcane",         "Useful crafting resource."),
        new(139, () => new Inventory_Fiber(),             "Fiber",               "Fiber",                "Images/Materials/fiber",             "Useful for crafting."),
        new(140, () => new Inventory_Cloth(),             "Cloth",               "Cloth",                "Images/Materials/cloth",             "Useful for crafting."),
        new(147, () => new Inventory_LeadBar(),           "Lead",                "Lead",                 "Images/Materials/leadBar",           "Can be used for crafting."),
        new(164, () => new Inventory_LeadOre(),           "Lead ore",            "Lead ores",            "Images/Materials/leadOre",           "Can be used for smelting."),
    ],
    [
        new(28,  "3 Iron ingot",           5f,  1, "Iron"),
        new(29,  "1 Iron ingot",           5f,  1, "Iron"),
        new(30,  "2 Iron ingot",           5f,  1, "Iron"),
        new(59,  "1 Steel ingot",          10f, 1, "Steel"),
        new(61,  "2 Steel ingot",          10f, 1, "Steel"),
        new(62,  "3 Steel ingot",          10f, 1, "Steel"),
        new(65,  "5 Iron ingot",           5f,  1, "Iron"),
        new(66,  "5 Steel ingot",          5f,  1, "Steel"),
        new(69,  "3 Iron ore, 2 Coal",     3f,  1, "Materials"),
        new(70,  "1 Animal hide",          3f,  1, "Materials"),
        new(72,  "1 Log",                  3f,  5, "Materials"),
        new(74,  "1 Iron ingot",           2f,  5, "Iron"),
        new(75,  "1 Steel ingot",          2f,  5, "Steel"),
        new(92,  "1 Iron ingot",           2f,  5, "Iron"),
        new(95,  "5 Iron ingot",           5f,  1, "Iron"),
        new(97,  "5 Steel ingot",          10f, 1, "Steel"),
        new(103, "2 Iron ingot",           2f,  1, "Iron"),
        new(109, "5 Iron ingot",           10f, 1, "Iron"),
        new(133, "1 Ivory tusk",           5f,  5, "Materials"),
        new(139, "3 Sugar cane",           5f,  1, "Materials"),
        new(140, "2 Fiber, 1 Animal hide", 10f, 1, "Materials"),
    ]);

    /// <summary>
    /// One row of gameplay values, matched by position. Several neighbours share a type (Stackable
    /// and Degradable, MaxHealth and Health, Cooked and Tags), so swapping two of them in a row
    /// still compiles and gives the item wrong values. A new column has to be added here, in each
    /// row at the same position, and as an assignment in Apply, or it never reaches an item.
    /// </summary>
    record Values(int Id, T Type, bool Stackable, bool Degradable, int MaxHealth, int Health, bool Cookable, float TimeToCook, string Cooked,
        string Tags, int Hunger, bool Deduct, float FireTime, int Exp);

    /// <summary>
    /// Indexed by id so that Apply finds a row directly. ToDictionary throws on a repeated id, and
    /// because this runs in a static initialiser the failure surfaces as a
    /// TypeInitializationException when the class is first used. The smeltable rows (21, 69, 100,
    /// 164) are not marked cookable, yet carry a cook time, a result and the "forge" tag: sand, row
    /// 100, has time 10 and gives "Molten glass". The log, row 7, is the one cookable row, with
    /// time 3, result "Coal" and tag "fire".
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, type, stackable, degradable, max health, health, cookable, cook time, cooked, tags, hunger, used up, fire time, experience
        new(6,   T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  45),
        new(7,   T.None,      Y, N, 0,    0,    Y, 3f,  "Coal",         "fire",  0, Y, 0.5f,  0),
        new(8,   T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(11,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(18,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(21,  T.Smeltable, Y, N, 0,    0,    N, 10f, "Iron ingot",   "forge", 0, Y, 0.5f,  0),
        new(22,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(24,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(28,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(29,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(30,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(44,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(45,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(46,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(47,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  110),
        new(48,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(49,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(50,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(59,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80),
        new(61,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80),
        new(62,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80),
        new(65,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(66,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80),
        new(69,  T.Smeltable, Y, N, 0,    0,    N, 10f, "Steel ingot",  "forge", 0, Y, 0.5f,  20),
        new(70,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  5),
        new(72,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  5),
        new(74,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  12),
        new(75,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  25),
        new(85,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(92,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  10),
        new(95,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(97,  T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  80),
        new(100, T.Smeltable, Y, N, 0,    0,    N, 10f, "Molten glass", "forge", 0, Y, 0.5f,  0),
        new(102, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50),
        new(103, T.None,      N, Y, 3000, 3000, N, 0f,  "",             "",      0, N, 0.5f,  30),
        new(106, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(109, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50),
        new(114, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(117, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(121, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(126, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  50),
        new(131, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  0),
        new(133, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  25),
        new(135, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      3, Y, 0.75f, 0),
        new(139, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  3),
        new(140, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  30),
        new(147, T.None,      Y, N, 0,    0,    N, 0f,  "",             "",      0, Y, 0.5f,  40),
        new(164, T.Smeltable, Y, N, 0,    0,    N, 5f,  "Lead",         "forge", 0, Y, 0.5f,  0),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Called from the constructors of the material items, after the base constructor has run, so
    /// what is written here replaces any defaults set there. It does not touch wearing, damage,
    /// range, ammo or animation, which the tools set in their own catalogue. A new material needs
    /// its class, a line in Table and a row in Rows before this call can succeed for it.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // Runs before the row is copied, so if both were to write the same member, the value from
        // Rows would stand.
        Table.Apply(item, id);
        // An id without a row throws KeyNotFoundException here, and the constructor that passed it
        // fails with it. The row is shared by all items of the kind, but the assignments below
        // copy its values, so later changes to one item leave the row as it was.
        var v = Rows[id];
        // Smeltable for the three ores and sand, None for the rest; the type, not isCookable, is
        // what sets the forge materials apart.
        item.InventoryItemTypeObject = v.Type;
        item.ItemIsStackable = v.Stackable;
        // True just for the glassblowing pipe, row 103, which is also the one row that does not
        // stack and the one with health. Units that wear separately could not share one stack's
        // health, so keep the two flags opposite when adding a row.
        item.ItemDegradable = v.Degradable;
        item.ItemMaxHealth = v.MaxHealth;
        // Maximum and starting health are equal in every row, so a new item starts unworn: 3000 of
        // 3000 for the pipe, 0 of 0 for materials that do not wear.
        item.CurrentHealth = v.Health;
        item.isCookable = v.Cookable;
        // Set even where isCookable is false, because the smeltable rows need it too: 10 for iron
        // ore, steel ore and sand, 5 for lead ore.
        item.TimeToCook = v.TimeToCook;
        // The row stores the result by its singular name, so renaming a kind in Table means
        // changing the Cooked column as well; "Lead" in row 164 is the name of row 147. The
        // results name no further result of their own: a log gives coal, and the chain ends there.
        item.ItemAfterCooked = CatalogueTable.Item(v.Cooked);
        // The tags are kept as one string in the row and turned into the item's form by
        // CatalogueTable. Among materials they name the place of heating, "fire" for the log and
        // "forge" for the smeltable rows.
        item.TagsUsableWith = CatalogueTable.List(v.Tags);
        // Sugar cane is the one material with a value here, 3; zero marks the others as giving no
        // food.
        item.HungerHealAmount = v.Hunger;
        // False for the glassblowing pipe alone, which loses health instead of being used up.
        item.DoesDeductWhenCrafted = v.Deduct;
        item.fireTime = v.FireTime;
        // Raw finds mostly carry 0 and worked goods more, rising with the metal: an iron hammer
        // head gives 40, a steel one 80.
        item.ExperienceGainAmount = v.Exp;
    }
}
