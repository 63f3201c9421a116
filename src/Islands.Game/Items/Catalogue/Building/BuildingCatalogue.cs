/*
 * Holds the data of the deployable items and copies it into new item objects. Three lists share
 * the kind number as their key: identity and recipe in Table, and the columns that only
 * deployables need in Rows. Each item class calls Apply from its constructor with its own number;
 * Apply lets Table set the common part and then adds the values from Rows. A new deployable
 * therefore needs an identity row, a values row and a class that passes the same number, plus a
 * recipe row if it can be crafted.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 22 deployables: building pieces, stations, beds, the chest, the tiki torch and the boat.</summary>
public static class BuildingCatalogue
{
    /// <summary>
    /// Short names that keep the columns of the Rows table narrow.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// The first list gives each kind its factory, names, icon path and description, the second its
    /// ingredients, craft time, amount made and crafting tab. The factories must stay lambdas: an
    /// item built right here would call Apply from its constructor while Table is still null.
    /// Ingredients are looked up by item name, so renaming an item breaks the recipes that mention
    /// it. Building an item also builds its ingredients with their own recipes: a brewing cauldron
    /// contains a firepit, which in turn contains stone and logs. A recipe that led back to its own
    /// kind would recurse without end.
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(17,  () => new Inventory_Firepit(),          "Firepit",            "Firepits",            "Images/Deployables/firepit",                     "A temporary stone pit for fire."),
        new(19,  () => new Inventory_WoodenFoundation(), "Wooden foundation",  "Wooden foundations",  "Images/Deployables/Building/buildingFoundation", "A foundation for any building."),
        new(20,  () => new Inventory_WoodenPanel(),      "Wooden panel",       "Wooden panels",       "Images/Deployables/Building/buildingFoundation", "Handy for building."),
        new(25,  () => new Inventory_Forge(),            "Forge",              "Forges",              "Images/Deployables/forge",                       "Used for smelting metals."),
        new(26,  () => new Inventory_Anvil(),            "Anvil",              "Anvils",              "Images/Deployables/anvil",                       "Used for metal smithing."),
        new(27,  () => new Inventory_WoodenWall(),       "Wooden wall",        "Wooden walls",        "Images/Deployables/Building/woodenWall",         "A wooden wall for building."),
        new(33,  () => new Inventory_WoodenDoorWall(),   "Wooden door wall",   "Wooden door walls",   "Images/Deployables/Building/woodenWall",         "A wooden wall and door."),
        new(34,  () => new Inventory_SleepingBearFur(),  "Sleeping bear fur",  "Sleeping bear furs",  "Images/Deployables/sleepingFur",                 "Warm and comfortable."),
        new(35,  () => new Inventory_WoodenSlopes(),     "Wooden slopes",      "Wooden slopes",       "Images/Deployables/Building/buildingSlopes",     "Used for upper level builing."),
        new(36,  () => new Inventory_WoodenWindowWall(), "Wooden window wall", "Wooden window walls", "Images/Deployables/Building/woodenWall",         "A wooden wall with a window."),
        new(37,  () => new Inventory_WoodenLowWall(),    "Wooden low wall",    "Wooden low walls",    "Images/Deployables/Building/woodenWall",         "A small wooden wall for building."),
        new(39,  () => new Inventory_WoodenDoor(),       "Wooden door",        "Wooden doors",        "Images/Deployables/Building/woodenDoor",         "A wooden door."),
        new(40,  () => new Inventory_WoodenChest(),      "Wooden chest",       "Wooden chests",       "Images/Deployables/woodenChest",                 "Storage for your items."),
        new(51,  () => new Inventory_SleepingWolfSkin(), "Sleeping wolf skin", "Sleeping wolf skins", "Images/Deployables/sleepingWolfFur",             "Comfortable but not so warm."),
        new(83,  () => new Inventory_FoundationSteps(),  "Foundation steps",   "Foundation steps",    "Images/Deployables/Building/foundationSteps",    "A set of steps for foundations"),
        new(84,  () => new Inventory_WoodenStairs(),     "Wooden stairs",      "Wooden stairs",       "Images/Deployables/Building/buildingSlopes",     "Used for upper level builing."),
        new(91,  () => new Inventory_WoodenBoat(),       "Wooden boat",        "Wooden boats",        "Images/Deployables/woodenBoat",                  "Travel the waters."),
        new(110, () => new Inventory_BrewingCauldron(),  "Brewing cauldron",   "Brewing cauldron",    "Images/Deployables/brewingCauldron",             "Needed for making brews."),
        new(165, () => new Inventory_TikiTorch(),        "Tiki torch",         "Tiki torches",        "Images/Deployables/tikiTorch",                   "A deployable torch."),
        new(166, () => new Inventory_ClothBed(),         "Cloth bed",          "Cloth beds",          "Images/Deployables/clothBed",                    "Warm and comfortable but temporary."),
        new(167, () => new Inventory_WaterWell(),        "Water well",         "Water well",          "Images/Deployables/waterWell",                   "Used for collecting water."),
        new(168, () => new Inventory_WoodenLadder(),     "Wooden ladder",      "Wooden ladders",      "Images/Deployables/Building/ladder",             "A wooden ladder for climbing."),
    ],
    [
        new(17,  "8 Stone, 2 Log",                                   10f, 1, "Miscellaneous"),
        new(19,  "5 Log",                                            3f,  1, "Building"),
        new(20,  "5 Log",                                            3f,  1, "Building"),
        new(25,  "3 Coal, 5 Stone",                                  10f, 1, "Miscellaneous"),
        new(26,  "2 Iron ingot, 1 Log",                              10f, 1, "Miscellaneous"),
        new(27,  "5 Log",                                            3f,  1, "Building"),
        new(33,  "4 Log",                                            3f,  1, "Building"),
        new(34,  "1 Bear fur",                                       10f, 1, "Miscellaneous"),
        new(35,  "5 Log",                                            3f,  1, "Building"),
        new(36,  "3 Log",                                            3f,  1, "Building"),
        new(37,  "2 Log",                                            3f,  1, "Building"),
        new(39,  "3 Log",                                            3f,  1, "Building"),
        new(40,  "5 Log",                                            15f, 1, "Miscellaneous"),
        new(51,  "1 Wolf skin",                                      10f, 1, "Miscellaneous"),
        new(83,  "10 Log",                                           3f,  1, "Building"),
        new(84,  "15 Log",                                           3f,  1, "Building"),
        new(91,  "20 Log, 28 Iron nail",                             10f, 1, "Miscellaneous"),
        new(110, "1 Cauldron, 1 Firepit",                            10f, 1, "Miscellaneous"),
        new(165, "5 Coal, 3 Log",                                    10f, 1, "Miscellaneous"),
        new(166, "3 Cloth",                                          5f,  1, "Miscellaneous"),
        new(167, "50 Stone, 10 Log, 10 Iron ingot, 1 Wooden bucket", 10f, 1, "Miscellaneous"),
        new(168, "15 Log",                                           3f,  1, "Building"),
    ]);

    /// <summary>
    /// The four flags are positional and of one type, so swapping two columns still compiles; check
    /// a new row against the column header in the table.
    /// </summary>
    record Values(int Id, bool Stackable, bool Takeable, bool DestroyedInsteadOfTaken, bool StoresItems, int Exp);

    /// <summary>
    /// Needs one row for each kind in Table, since Apply reads it without a fallback. A duplicate
    /// number makes ToDictionary throw while the class is initialised, which makes the whole
    /// catalogue unusable and not just that row. Most building pieces stack but cannot be taken
    /// back, while most stations and beds are the reverse. The door (39) and the tiki torch (165)
    /// do both, the firepit (17) does neither and is destroyed instead, and only the chest (40)
    /// stores items.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, stackable, takeable, destroyed instead of taken, stores items, experience
        new(17,  N, N, Y, N, 27),
        new(19,  Y, N, N, N, 60),
        new(20,  Y, N, N, N, 32),
        new(25,  N, Y, N, N, 60),
        new(26,  N, Y, N, N, 80),
        new(27,  Y, N, N, N, 38),
        new(33,  Y, N, N, N, 20),
        new(34,  N, Y, N, N, 60),
        new(35,  Y, N, N, N, 32),
        new(36,  Y, N, N, N, 32),
        new(37,  Y, N, N, N, 22),
        new(39,  Y, Y, N, N, 80),
        new(40,  N, Y, N, Y, 20),
        new(51,  N, Y, N, N, 40),
        new(83,  Y, N, N, N, 30),
        new(84,  Y, N, N, N, 32),
        new(91,  N, Y, N, N, 60),
        new(110, N, Y, N, N, 80),
        new(165, Y, Y, N, N, 27),
        new(166, N, Y, N, N, 30),
        new(167, N, Y, N, N, 60),
        new(168, Y, N, N, N, 32),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Called from the item constructors, so it fills an object that is still being built. For
    /// number 40 the item becomes a "Wooden chest" made from 5 logs in the "Miscellaneous" tab,
    /// takeable but not stackable, able to store items and worth 20 experience.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // An unknown number throws here, before anything on the item has changed.
        Table.Apply(item, id);
        // A kind that is in Table but has no row here throws KeyNotFoundException, so its class
        // cannot be constructed at all.
        var v = Rows[id];
        item.InventoryItemTypeObject = T.Deployable;
        // Deployables do not wear as items, so both health values are 0 and mean nothing about
        // damage.
        item.ItemDegradable = false;
        item.ItemMaxHealth = 0;
        item.CurrentHealth = 0;
        item.fireTime = 0.5f;
        // From here on the values differ by kind; those above are the same for every deployable.
        item.ItemIsStackable = v.Stackable;
        item.isTakeable = v.Takeable;
        item.IsDestroyableInsteadOfTaking = v.DestroyedInsteadOfTaken;
        item.CanStoreItems = v.StoresItems;
        item.ExperienceGainAmount = v.Exp;
    }
}
