/*
 * Holds the brewing rows as a static table, which ItemCatalogue joins with the other catalogues
 * and indexes by number. An item such as Inventory_SpeedBrew passes its number to
 * ItemCatalogue.Apply from its constructor, and ItemKind.Apply copies the row's values onto it.
 * The constructors are wrapped in lambdas because an item built while the tables are still loading
 * would need the index before it exists. Numbers must be unique across the joined catalogues,
 * since ToDictionary throws on a duplicate. Recipes chain by name: a Brew base takes 10 Crushed
 * bone at 3 Bone shard each, so 30 shards and a Glass vial.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 13 brews and brewing ingredients and tools.</summary>
public static class BrewCatalogue
{
    /// <summary>
    /// Keeps the three flag columns narrow; they stand for stackable, degradable and used up, in
    /// that order. The Pestle and mortar reads N, Y, N: it does not stack, it wears from 3000, and
    /// it is not deducted when something is crafted with it. Crushed bone reads Y, N, Y: it stacks,
    /// does not wear and is consumed by the craft.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // type, stackable, hunger, degradable, max health, health, reusable, used up, animation, fire time, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(105, () => new Inventory_CrushedBone(),           "Crushed bone",            "Crushed bone",             "Images/Materials/crushedBone",       "Base ingredient for any brew.",      T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 5,  new("3 Bone shard, 1 Pestle and mortar", 3f,  1, "Materials")),
        Row(107, () => new Inventory_PestleMortar(),          "Pestle and mortar",       "Pestle and mortar",        "Images/Materials/pestleMortar",      "Used for crushing materials.",       T.None,           N, 0,   Y, 3000, 3000, "",           N, "Idle", 0.5f, 30, new("5 Stone",                           10f, 1, "Misc")),
        Row(108, () => new Inventory_BrewingSpoon(),          "Brewing spoon",           "Brewing spoons",           "Images/Materials/brewingSpoon",      "Used on brewing cauldrons.",         T.None,           Y, 0,   Y, 600,  600,  "",           Y, "Idle", 0.5f, 20, new("2 Steel ingot",                     5f,  1, "Steel")),
        Row(112, () => new Inventory_BrewBase(),              "Brew base",               "Brew base",                "Images/Brews/vialBoneBase",          "Base mix for all brews",             T.None,           N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   10, new("10 Crushed bone, 1 Glass vial",     5f,  1, "Brews")),
        Row(113, () => new Inventory_EnergyBrew(),            "Energy brew",             "Energy brews",             "Images/Brews/energyBrew",            "Restore energy instantly.",          T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 5 Blueberry",          10f, 1, "Brews")),
        Row(115, () => new Inventory_CrushedHoundHorn(),      "Crushed hound horn",      "Crushed hound horn",       "Images/Materials/crushedHoundHorn",  "Useful ingredient for brews.",       T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 35, new("1 Hound horn, 1 Pestle and mortar", 3f,  1, "Materials")),
        Row(116, () => new Inventory_TemperatureResistBrew(), "Temperature resist brew", "Temperature resist brews", "Images/Brews/temperatureResistBrew", "Stops overheating for a while.",     T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 1 Crushed hound horn", 10f, 1, "Brews")),
        Row(118, () => new Inventory_MemoryBrew(),            "Memory brew",             "Memory brews",             "Images/Brews/memoryBrew",            "Remember a new spawn location.",     T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 1 Elephant brain",     10f, 1, "Brews")),
        Row(119, () => new Inventory_CrushedStagHorn(),       "Crushed stag horn",       "Crushed stag horn",        "Images/Materials/crushedStagHorn",   "Useful ingredient for brews.",       T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 35, new("1 Stag horn, 1 Pestle and mortar",  3f,  1, "Materials")),
        Row(120, () => new Inventory_SpeedBrew(),             "Speed brew",              "Speed brews",              "Images/Brews/speedBrew",             "Increase your speed temporarily.",   T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 1 Crushed stag horn",  10f, 1, "Brews")),
        Row(122, () => new Inventory_StrengthBrew(),          "Strength brew",           "Strength brews",           "Images/Brews/strengthBrew",          "Increase your damage temporarily.",  T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 1 Bear blood",         10f, 1, "Brews")),
        Row(125, () => new Inventory_DefenseBrew(),           "Defense brew",            "Defense brews",            "Images/Brews/defenseBrew",           "Increase your defense temporarily.", T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 1 Raw rhino meat",     10f, 1, "Brews")),
        Row(132, () => new Inventory_RadiationBrew(),         "Radiation brew",          "Radiation brews",          "Images/Brews/radiationBrew",         "Restore your radiation instant.",    T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35, new("1 Brew base, 10 Cactus",            10f, 1, "Brews")),
    ];

    /// <summary>
    /// Arguments are matched by position, so swapping two neighbours of one type, such as maximum
    /// health and health, still compiles and gives wrong items. A row without a recipe passes null,
    /// and ItemKind.Apply then skips its crafting block. Columns absent here keep the defaults of
    /// ItemKind, so a brew has no cooking result, tags or timed effect from this table. Row 113,
    /// for example, gives hunger 100, health 1 of 100, a Glass vial left behind, 35 experience, and
    /// a recipe of 1 Brew base and 5 Blueberry.
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        T type, bool stackable, int hunger, bool degradable, int maxHealth, int health, string reusable, bool deduct, string anim, float fireTime, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Type = type,
            Stackable = stackable,
            Hunger = hunger,
            Degradable = degradable,
            MaxHealth = maxHealth,
            Health = health,
            Reusable = reusable,
            Deduct = deduct,
            Anim = anim,
            FireTime = fireTime,
            Exp = exp,
            Recipe = recipe,
        };
}
