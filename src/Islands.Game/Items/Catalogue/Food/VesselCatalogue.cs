/*
 * Holds the data of the empty and filled vessels and copies it onto new instances. A vessel's
 * constructor calls Apply with its id; Apply lets Table fill in its part, sets the values common
 * to all vessels, then those from the matching entry in Rows. Empty and filled forms are separate
 * kinds, tied together by the name in the Reusable column. Both tables are static, shared and must
 * cover the same ids.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 9 vessels for water and sand; their uses (sips) are counted in the durability.</summary>
public static class VesselCatalogue
{
    /// <summary>
    /// Y and N are true and false in the cookable column of Rows.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// The lambdas keep the constructors from running during this initializer, when Apply would
    /// still find Table and Rows null. The filled kinds 43, 78, 101 and 129 have no recipe in the
    /// second list; the vial of water (111) does.
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(42,  () => new Inventory_WoodenBucket(),      "Wooden bucket",          "Wooden buckets",          "Images/Tools/woodenBucket",      "Good for carrying liquids."),
        new(43,  () => new Inventory_WoodenBucketWater(), "Wooden bucket of water", "Wooden buckets of water", "Images/Tools/woodenBucketWater", "Good for carrying liquids."),
        new(78,  () => new Inventory_SteelBowlWater(),    "Steel bowl of water",    "Steel bowls of water",    "Images/Tools/steelBowlWater",    "Good for heating liquids."),
        new(79,  () => new Inventory_SteelBowl(),         "Steel bowl",             "Steel bowls",             "Images/Tools/steelBowl",         "Good for heating liquids."),
        new(101, () => new Inventory_WoodenBucketSand(),  "Wooden bucket of sand",  "Wooden buckets of sand",  "Images/Tools/woodenBucketSand",  "Useful for smelting."),
        new(104, () => new Inventory_GlassVial(),         "Glass vial",             "Glass vials",             "Images/Tools/glassVial",         "Used for storing brews."),
        new(111, () => new Inventory_VialWater(),         "Vial of water",          "Vials of water",          "Images/Tools/vialWater",         "Start of a brew."),
        new(129, () => new Inventory_Waterskin(),         "Waterskin",              "Waterskin",               "Images/Tools/waterskin",         "Good for carrying liquids."),
        new(130, () => new Inventory_EmptyWaterskin(),    "Empty waterskin",        "Empty waterskin",         "Images/Tools/waterskin",         "Good for carrying liquids."),
    ],
    [
        new(42,  "3 Log",                               5f, 1, "Misc"),
        new(79,  "2 Steel ingot",                       5f, 1, "Steel"),
        new(104, "1 Molten glass, 1 Glassblowing pipe", 5f, 1, "Misc"),
        new(111, "1 Molten glass, 1 Glassblowing pipe", 5f, 1, "Misc"),
        new(130, "3 Animal hide, 3 String",             5f, 1, "Misc"),
    ]);

    /// <summary>
    /// Matched by position, with MaxHealth before Health: row 78 gives the bowl of water a maximum
    /// of 5 and a current health of 1.
    /// </summary>
    record Values(int Id, T Type, int Hunger, int MaxHealth, int Health, string Reusable, bool Cookable, float TimeToCook, string Cooked,
        string Tags, string ShortName, int Exp);

    /// <summary>
    /// A repeated id makes ToDictionary throw in the static initializer, which blocks the whole
    /// class.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, type, hunger, max health, health, reusable, cookable, cook time, cooked, tags, short name, experience
        new(42,  T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     10),
        new(43,  T.ConsumableDrink, 20, 5,   5,  "Wooden bucket",   N, 0f,  "",             "",      "",     0),
        new(78,  T.ConsumableDrink, 20, 5,   1,  "Steel bowl",      Y, 3f,  "",             "fire",  "",     0),
        new(79,  T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     40),
        new(101, T.Smeltable,       0,  1,   1,  "Wooden bucket",   N, 10f, "Molten glass", "forge", "Sand", 0),
        new(104, T.None,            0,  0,   0,  "",                N, 0f,  "",             "",      "",     10),
        new(111, T.ConsumableDrink, 10, 100, 1,  "Glass vial",      N, 0f,  "",             "",      "",     10),
        new(129, T.ConsumableDrink, 20, 5,   15, "Empty waterskin", N, 0f,  "",             "",      "",     0),
        new(130, T.None,            0,  5,   0,  "",                N, 0f,  "",             "",      "",     15),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Throws KeyNotFoundException for an id that has no Values row.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        Table.Apply(item, id);
        var v = Rows[id];
        // These four are the same for all vessels and so have no column; a vessel that needs
        // another value must set it after this method returns.
        item.ItemIsStackable = false;
        item.ItemDegradable = false;
        item.WeaponAnimationState = "";
        item.fireTime = 1f;
        item.InventoryItemTypeObject = v.Type;
        // ConsumableDrink gives true, as for the bucket of water (43); Smeltable (101) and None
        // (42) give false.
        item.ItemConsumable = v.Type is T.ConsumableFood or T.ConsumableDrink or T.ConsumableEffect or T.ConsumableBrew;
        item.HungerHealAmount = v.Hunger;
        item.ItemMaxHealth = v.MaxHealth;
        item.CurrentHealth = v.Health;
        // Names the empty form: "Wooden bucket" in rows 43 and 101 is the Name of id 42, so the
        // texts must change together.
        item.isReusable = CatalogueTable.Item(v.Reusable);
        item.isCookable = v.Cookable;
        item.TimeToCook = v.TimeToCook;
        // For the bowl of water (78) this result does not last: its constructor sets
        // ItemAfterCooked to a random draw after Apply returns, and that order has to stay.
        item.ItemAfterCooked = CatalogueTable.Item(v.Cooked);
        item.TagsUsableWith = CatalogueTable.List(v.Tags);
        // Row 101 alone fills this in, with "Sand".
        item.ShortName = v.ShortName;
        item.ExperienceGainAmount = v.Exp;
    }
}
