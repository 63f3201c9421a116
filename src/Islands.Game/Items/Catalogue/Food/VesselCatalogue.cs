/*
 * Holds the vessel rows as a static table, which ItemCatalogue joins with the other catalogues and
 * indexes by number for the item constructors to apply. Full and empty forms are separate kinds
 * linked by name: the Wooden bucket of water starts with health 5, its sips, and names "Wooden
 * bucket" as what is left. The empty forms name nothing in turn, which ends the chain when an item
 * and its leftover are built. The Steel bowl of water has no cooked name here, because its
 * constructor sets the cooking result itself after the row has been applied.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 9 vessels for water and sand; their uses (sips) are counted in the durability.</summary>
public static class VesselCatalogue
{
    /// <summary>
    /// Keeps the one flag column, cookable, narrow. It is Y for the Steel bowl of water alone,
    /// which also carries the cook time 3f and the "fire" tag.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // type, hunger, max health, health, reusable, cookable, cook time, cooked, tags, short name, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(42,  () => new Inventory_WoodenBucket(),      "Wooden bucket",          "Wooden buckets",          "Images/Tools/woodenBucket",      "Good for carrying liquids.", T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     10, new("3 Log",                               5f, 1, "Misc")),
        Row(43,  () => new Inventory_WoodenBucketWater(), "Wooden bucket of water", "Wooden buckets of water", "Images/Tools/woodenBucketWater", "Good for carrying liquids.", T.ConsumableDrink, 20, 5,   5,  "Wooden bucket",   N, 0f,  "",             "",      "",     0),
        Row(78,  () => new Inventory_SteelBowlWater(),    "Steel bowl of water",    "Steel bowls of water",    "Images/Tools/steelBowlWater",    "Good for heating liquids.",  T.ConsumableDrink, 20, 5,   1,  "Steel bowl",      Y, 3f,  "",             "fire",  "",     0),
        Row(79,  () => new Inventory_SteelBowl(),         "Steel bowl",             "Steel bowls",             "Images/Tools/steelBowl",         "Good for heating liquids.",  T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     40, new("2 Steel ingot",                       5f, 1, "Steel")),
        Row(101, () => new Inventory_WoodenBucketSand(),  "Wooden bucket of sand",  "Wooden buckets of sand",  "Images/Tools/woodenBucketSand",  "Useful for smelting.",       T.Smeltable,       0,  1,   1,  "Wooden bucket",   N, 10f, "Molten glass", "forge", "Sand", 0),
        Row(104, () => new Inventory_GlassVial(),         "Glass vial",             "Glass vials",             "Images/Tools/glassVial",         "Used for storing brews.",    T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     10, new("1 Molten glass, 1 Glassblowing pipe", 5f, 1, "Misc")),
        Row(111, () => new Inventory_VialWater(),         "Vial of water",          "Vials of water",          "Images/Tools/vialWater",         "Start of a brew.",           T.ConsumableDrink, 10, 100, 1,  "Glass vial",      N, 0f,  "",             "",      "",     10, new("1 Molten glass, 1 Glassblowing pipe", 5f, 1, "Misc")),
        Row(129, () => new Inventory_Waterskin(),         "Waterskin",              "Waterskin",               "Images/Tools/waterskin",         "Good for carrying liquids.", T.ConsumableDrink, 20, 5,   15, "Empty waterskin", N, 0f,  "",             "",      "",     0),
        Row(130, () => new Inventory_EmptyWaterskin(),    "Empty waterskin",        "Empty waterskin",         "Images/Tools/waterskin",         "Good for carrying liquids.", T.None,            0,  5,   0,  "",                N, 0f,  "",             "",      "",     15, new("3 Animal hide, 3 String",             5f, 1, "Misc")),
    ];

    /// <summary>
    /// Sets four values that the vessels share, so they have no column: not stackable, not
    /// degradable, an empty animation name and a fire time of 1, where ItemKind would default to
    /// "Idle" and 0.5. Because health counts sips, making vessels stackable or degradable would mix
    /// that count with amounts or wear. Arguments are matched by position, so keep maximum health
    /// before health. The short name is filled for the Wooden bucket of sand alone, as "Sand".
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        T type, int hunger, int maxHealth, int health, string reusable, bool cookable, float timeToCook, string cooked, string tags, string shortName, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Stackable = false,
            Degradable = false,
            Anim = "",
            FireTime = 1f,
            Type = type,
            Hunger = hunger,
            MaxHealth = maxHealth,
            Health = health,
            Reusable = reusable,
            Cookable = cookable,
            TimeToCook = timeToCook,
            Cooked = cooked,
            Tags = tags,
            ShortName = shortName,
            Exp = exp,
            Recipe = recipe,
        };
}
