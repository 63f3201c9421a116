/*
 * Lists the deployable items as data, so adding or retuning one means editing a row, not its
 * class. Kinds is built once, when the type is initialised, by passing each line through Row,
 * which adds the settings all deployables share. A row and its item class point at each other: the
 * row's delegate constructs the class, and the class constructor passes the row's id to
 * ItemCatalogue.Apply, so the two must change together. Ids have to be unique, because
 * CatalogueTable keys kinds by id and ToDictionary throws on a repeat. Ingredients are written as
 * item names, so renaming an item affects recipes using it.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Items;

/// <summary>The 22 deployables: building pieces, stations, beds, the chest, the tiki torch and the boat.</summary>
public static class BuildingCatalogue
{
    /// <summary>
    /// One-letter flags keep the table columns narrow. Four of them stand side by side in each row
    /// and all are bool, so swapping two still compiles and only their position gives them meaning.
    /// Read in the order stackable, takeable, destroyed instead of taken, stores items: the
    /// firepit's N, N, Y, N makes it the only kind that is destroyed rather than taken, and the
    /// chest's N, Y, N, Y the only one that stores items. The wooden door and the tiki torch, with
    /// Y, Y, N, N, are the two kinds both stackable and takeable. As constants they need no
    /// initialisation before Kinds.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // stackable, takeable, destroyed instead of taken, stores items, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(17,  () => new Inventory_Firepit(),          "Firepit",            "Firepits",            "Images/Deployables/firepit",                     "A temporary stone pit for fire.",     N, N, Y, N, 27, new("8 Stone, 2 Log",                                   10f, 1, "Miscellaneous")),
        Row(19,  () => new Inventory_WoodenFoundation(), "Wooden foundation",  "Wooden foundations",  "Images/Deployables/Building/buildingFoundation", "A foundation for any building.",      Y, N, N, N, 60, new("5 Log",                                            3f,  1, "Building")),
        Row(20,  () => new Inventory_WoodenPanel(),      "Wooden panel",       "Wooden panels",       "Images/Deployables/Building/buildingFoundation", "Handy for building.",                 Y, N, N, N, 32, new("5 Log",                                            3f,  1, "Building")),
        Row(25,  () => new Inventory_Forge(),            "Forge",              "Forges",              "Images/Deployables/forge",                       "Used for smelting metals.",           N, Y, N, N, 60, new("3 Coal, 5 Stone",                                  10f, 1, "Miscellaneous")),
        Row(26,  () => new Inventory_Anvil(),            "Anvil",              "Anvils",              "Images/Deployables/anvil",                       "Used for metal smithing.",            N, Y, N, N, 80, new("2 Iron ingot, 1 Log",                              10f, 1, "Miscellaneous")),
        Row(27,  () => new Inventory_WoodenWall(),       "Wooden wall",        "Wooden walls",        "Images/Deployables/Building/woodenWall",         "A wooden wall for building.",         Y, N, N, N, 38, new("5 Log",                                            3f,  1, "Building")),
        Row(33,  () => new Inventory_WoodenDoorWall(),   "Wooden door wall",   "Wooden door walls",   "Images/Deployables/Building/woodenWall",         "A wooden wall and door.",             Y, N, N, N, 20, new("4 Log",                                            3f,  1, "Building")),
        Row(34,  () => new Inventory_SleepingBearFur(),  "Sleeping bear fur",  "Sleeping bear furs",  "Images/Deployables/sleepingFur",                 "Warm and comfortable.",               N, Y, N, N, 60, new("1 Bear fur",                                       10f, 1, "Miscellaneous")),
        Row(35,  () => new Inventory_WoodenSlopes(),     "Wooden slopes",      "Wooden slopes",       "Images/Deployables/Building/buildingSlopes",     "Used for upper level builing.",       Y, N, N, N, 32, new("5 Log",                                            3f,  1, "Building")),
        Row(36,  () => new Inventory_WoodenWindowWall(), "Wooden window wall", "Wooden window walls", "Images/Deployables/Building/woodenWall",         "A wooden wall with a window.",        Y, N, N, N, 32, new("3 Log",                                            3f,  1, "Building")),
        Row(37,  () => new Inventory_WoodenLowWall(),    "Wooden low wall",    "Wooden low walls",    "Images/Deployables/Building/woodenWall",         "A small wooden wall for building.",   Y, N, N, N, 22, new("2 Log",                                            3f,  1, "Building")),
        Row(39,  () => new Inventory_WoodenDoor(),       "Wooden door",        "Wooden doors",        "Images/Deployables/Building/woodenDoor",         "A wooden door.",                      Y, Y, N, N, 80, new("3 Log",                                            3f,  1, "Building")),
        Row(40,  () => new Inventory_WoodenChest(),      "Wooden chest",       "Wooden chests",       "Images/Deployables/woodenChest",                 "Storage for your items.",             N, Y, N, Y, 20, new("5 Log",                                            15f, 1, "Miscellaneous")),
        Row(51,  () => new Inventory_SleepingWolfSkin(), "Sleeping wolf skin", "Sleeping wolf skins", "Images/Deployables/sleepingWolfFur",             "Comfortable but not so warm.",        N, Y, N, N, 40, new("1 Wolf skin",                                      10f, 1, "Miscellaneous")),
        Row(83,  () => new Inventory_FoundationSteps(),  "Foundation steps",   "Foundation steps",    "Images/Deployables/Building/foundationSteps",    "A set of steps for foundations",      Y, N, N, N, 30, new("10 Log",                                           3f,  1, "Building")),
        Row(84,  () => new Inventory_WoodenStairs(),     "Wooden stairs",      "Wooden stairs",       "Images/Deployables/Building/buildingSlopes",     "Used for upper level builing.",       Y, N, N, N, 32, new("15 Log",                                           3f,  1, "Building")),
        Row(91,  () => new Inventory_WoodenBoat(),       "Wooden boat",        "Wooden boats",        "Images/Deployables/woodenBoat",                  "Travel the waters.",                  N, Y, N, N, 60, new("20 Log, 28 Iron nail",                             10f, 1, "Miscellaneous")),
        Row(110, () => new Inventory_BrewingCauldron(),  "Brewing cauldron",   "Brewing cauldron",    "Images/Deployables/brewingCauldron",             "Needed for making brews.",            N, Y, N, N, 80, new("1 Cauldron, 1 Firepit",                            10f, 1, "Miscellaneous")),
        Row(165, () => new Inventory_TikiTorch(),        "Tiki torch",         "Tiki torches",        "Images/Deployables/tikiTorch",                   "A deployable torch.",                 Y, Y, N, N, 27, new("5 Coal, 3 Log",                                    10f, 1, "Miscellaneous")),
        Row(166, () => new Inventory_ClothBed(),         "Cloth bed",          "Cloth beds",          "Images/Deployables/clothBed",                    "Warm and comfortable but temporary.", N, Y, N, N, 30, new("3 Cloth",                                          5f,  1, "Miscellaneous")),
        Row(167, () => new Inventory_WaterWell(),        "Water well",         "Water well",          "Images/Deployables/waterWell",                   "Used for collecting water.",          N, Y, N, N, 60, new("50 Stone, 10 Log, 10 Iron ingot, 1 Wooden bucket", 10f, 1, "Miscellaneous")),
        Row(168, () => new Inventory_WoodenLadder(),     "Wooden ladder",      "Wooden ladders",      "Images/Deployables/Building/ladder",             "A wooden ladder for climbing.",       Y, N, N, N, 32, new("15 Log",                                           3f,  1, "Building")),
    ];

    /// <summary>
    /// Turns one table line into an ItemKind, setting type, zero health, no degradation and a fire
    /// time of 0.5 alike for each deployable. The item comes in as a delegate, not an instance: its
    /// constructor calls ItemCatalogue.Apply, which must not run while Kinds is still being filled.
    /// For id 40, the arguments N, Y, N, Y, 20 give Stackable false, Takeable true,
    /// DestroyedInsteadOfTaken false, StoresItems true and Exp 20. Leaving out the recipe gives
    /// null, for a kind that can't be crafted; CatalogueTable.Apply marks an item craftable only
    /// when it finds a recipe under its id.
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        bool stackable, bool takeable, bool destroyedInsteadOfTaken, bool storesItems, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Type = T.Deployable,
            Degradable = false,
            MaxHealth = 0,
            Health = 0,
            FireTime = 0.5f,
            Stackable = stackable,
            Takeable = takeable,
            DestroyedInsteadOfTaken = destroyedInsteadOfTaken,
            StoresItems = storesItems,
            Exp = exp,
            Recipe = recipe,
        };
}
