/*
 * Holds the data of the brewing items and copies it onto new instances. An item's constructor
 * calls Apply with its own id; Apply first lets Table fill in what it holds, then sets the brewing
 * fields from the matching entry in Rows. Table and Rows are built once and shared by all
 * instances, so the same id must appear in both. A new kind needs an identity row, a Values row
 * and a class whose constructor passes that id.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 13 brews and brewing ingredients and tools.</summary>
public static class BrewCatalogue
{
    /// <summary>
    /// Y and N are true and false in the boolean columns of Rows.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// The constructors are wrapped in lambdas because each one calls Apply, which reads Table and
    /// Rows; running them while this initializer is still working would find both fields null. The
    /// second list holds recipes keyed by the same ids, and they chain: crushed bone (105) goes
    /// into the brew base (112), which goes into the energy brew (113).
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(105, () => new Inventory_CrushedBone(),           "Crushed bone",            "Crushed bone",             "Images/Materials/crushedBone",       "Base ingredient for any brew."),
        new(107, () => new Inventory_PestleMortar(),          "Pestle and mortar",       "Pestle and mortar",        "Images/Materials/pestleMortar",      "Used for crushing materials."),
        new(108, () => new Inventory_BrewingSpoon(),          "Brewing spoon",           "Brewing spoons",           "Images/Materials/brewingSpoon",      "Used on brewing cauldrons."),
        new(112, () => new Inventory_BrewBase(),              "Brew base",               "Brew base",                "Images/Brews/vialBoneBase",          "Base mix for all brews"),
        new(113, () => new Inventory_EnergyBrew(),            "Energy brew",             "Energy brews",             "Images/Brews/energyBrew",            "Restore energy instantly."),
        new(115, () => new Inventory_CrushedHoundHorn(),      "Crushed hound horn",      "Crushed hound horn",       "Images/Materials/crushedHoundHorn",  "Useful ingredient for brews."),
        new(116, () => new Inventory_TemperatureResistBrew(), "Temperature resist brew", "Temperature resist brews", "Images/Brews/temperatureResistBrew", "Stops overheating for a while."),
        new(118, () => new Inventory_MemoryBrew(),            "Memory brew",             "Memory brews",             "Images/Brews/memoryBrew",            "Remember a new spawn location."),
        new(119, () => new Inventory_CrushedStagHorn(),       "Crushed stag horn",       "Crushed stag horn",        "Images/Materials/crushedStagHorn",   "Useful ingredient for brews."),
        new(120, () => new Inventory_SpeedBrew(),             "Speed brew",              "Speed brews",              "Images/Brews/speedBrew",             "Increase your speed temporarily."),
        new(122, () => new Inventory_StrengthBrew(),          "Strength brew",           "Strength brews",           "Images/Brews/strengthBrew",          "Increase your damage temporarily."),
        new(125, () => new Inventory_DefenseBrew(),           "Defense brew",            "Defense brews",            "Images/Brews/defenseBrew",           "Increase your defense temporarily."),
        new(132, () => new Inventory_RadiationBrew(),         "Radiation brew",          "Radiation brews",          "Images/Brews/radiationBrew",         "Restore your radiation instant."),
    ],
    [
        new(105, "3 Bone shard, 1 Pestle and mortar", 3f,  1, "Materials"),
        new(107, "5 Stone",                           10f, 1, "Misc"),
        new(108, "2 Steel ingot",                     5f,  1, "Steel"),
        new(112, "10 Crushed bone, 1 Glass vial",     5f,  1, "Brews"),
        new(113, "1 Brew base, 5 Blueberry",          10f, 1, "Brews"),
        new(115, "1 Hound horn, 1 Pestle and mortar", 3f,  1, "Materials"),
        new(116, "1 Brew base, 1 Crushed hound horn", 10f, 1, "Brews"),
        new(118, "1 Brew base, 1 Elephant brain",     10f, 1, "Brews"),
        new(119, "1 Stag horn, 1 Pestle and mortar",  3f,  1, "Materials"),
        new(120, "1 Brew base, 1 Crushed stag horn",  10f, 1, "Brews"),
        new(122, "1 Brew base, 1 Bear blood",         10f, 1, "Brews"),
        new(125, "1 Brew base, 1 Raw rhino meat",     10f, 1, "Brews"),
        new(132, "1 Brew base, 10 Cactus",            10f, 1, "Brews"),
    ]);

    /// <summary>
    /// Values are given by position, and neighbours of the same type can be swapped without a
    /// compile error. In row 112 the pair 100, 1 means a maximum health of 100 and a current health
    /// of 1.
    /// </summary>
    record Values(int Id, T Type, bool Stackable, int Hunger, bool Degradable, int MaxHealth, int Health, string Reusable, bool Deduct,
        string Anim, float FireTime, int Exp);

    /// <summary>
    /// ToDictionary throws on a repeated id, and since this runs in the static initializer, one
    /// duplicate makes the whole class unusable.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, type, stackable, hunger, degradable, max health, health, reusable, used up, animation, fire time, experience
        new(105, T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 5),
        new(107, T.None,           N, 0,   Y, 3000, 3000, "",           N, "Idle", 0.5f, 30),
        new(108, T.None,           Y, 0,   Y, 600,  600,  "",           Y, "Idle", 0.5f, 20),
        new(112, T.None,           N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   10),
        new(113, T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(115, T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 35),
        new(116, T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(118, T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(119, T.None,           Y, 0,   N, 0,    0,    "",           Y, "Idle", 0.5f, 35),
        new(120, T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(122, T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(125, T.ConsumableBrew, N, 0,   N, 100,  1,    "Glass vial", Y, "",     1f,   35),
        new(132, T.ConsumableBrew, N, 100, N, 100,  1,    "Glass vial", Y, "",     1f,   35),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Expects an id that has a Values row; any other id ends in a KeyNotFoundException at the Rows
    /// lookup.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // Runs first, so the assignments below win wherever both set the same field.
        Table.Apply(item, id);
        var v = Rows[id];
        item.InventoryItemTypeObject = v.Type;
        // Derived from the type, so the two cannot disagree: ConsumableBrew (113) gives true,
        // while None (112, the brew base) gives false.
        item.ItemConsumable = v.Type is T.ConsumableFood or T.ConsumableDrink or T.ConsumableEffect or T.ConsumableBrew;
        item.ItemIsStackable = v.Stackable;
        item.HungerHealAmount = v.Hunger;
        item.ItemDegradable = v.Degradable;
        item.ItemMaxHealth = v.MaxHealth;
        item.CurrentHealth = v.Health;
        // The column holds an item name; "Glass vial" is the name of id 104 in VesselCatalogue, so
        // renaming that kind means changing these rows too.
        item.isReusable = CatalogueTable.Item(v.Reusable);
        // False for the pestle and mortar (107) alone, which the crushing recipes 105, 115 and 119
        // list as an ingredient.
        item.DoesDeductWhenCrafted = v.Deduct;
        // The rows with a glass vial have no animation name and a fire time of 1, and their
        // classes derive from SteadySwingItem; the others use "Idle" and 0.5.
        item.WeaponAnimationState = v.Anim;
        item.fireTime = v.FireTime;
        item.ExperienceGainAmount = v.Exp;
    }
}
