/*
 * Holds the data of the clothing items and copies it into new item objects. Twelve male kinds pair
 * with twelve female kinds, and the two of a pair have the same ingredients and the same numbers.
 * Names, icons and recipes are in Table, while gender, slot, health and the bonuses for wearing
 * are in Rows, both found by kind number. Apply takes an item and its number, lets Table set the
 * common part and then adds the clothing values. A balance change has to be made in both rows of a
 * pair, because nothing links them.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using G = Islands.Game.Items.Inventory_Item.InventoryClothingType;
using S = Islands.Game.Items.Inventory_Item.InventoryClothingSlot;

namespace Islands.Game.Items;

/// <summary>The 24 garments, each in a male and a female kind, worn in the equipment cells and never held.</summary>
public static class ClothingCatalogue
{
    /// <summary>
    /// Short names for the two flag columns of the Rows table.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// Identity rows first, then recipe rows with ingredients, craft time, amount made and tab. The
    /// factories run only when called, which matters because an item constructor that needs this
    /// class would find Table still null during its initialisation. Removing a recipe row merely
    /// makes the garment uncraftable, since CatalogueTable treats recipes as optional. The tab text
    /// repeats the gender held in Rows, so the two must agree. Pairs have no fixed distance between
    /// their numbers: 138 goes with 137, but 141 goes with 153. Several female kinds use the icon
    /// path of the male one.
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(137, () => new Inventory_FemaleShirt1(),     "Cloth shirt F",    "Cloth shirts F",    "Images/Clothing/femaleShirt1",     "Warm but not durable."),
        new(138, () => new Inventory_MaleShirt1(),       "Cloth shirt M",    "Cloth shirts M",    "Images/Clothing/maleShirt1",       "Warm but not durable."),
        new(141, () => new Inventory_MaleJacket(),       "Leather jacket M", "Leather jackets M", "Images/Clothing/maleJacket",       "Warm for the elements"),
        new(142, () => new Inventory_ClothPantsM(),      "Cloth pants M",    "Cloth pants M",     "Images/Clothing/clothPantsM",      "Warm but not durable."),
        new(143, () => new Inventory_MaleDenimPants(),   "Denim pants M",    "Denim pants M",     "Images/Clothing/maleDenimPants",   "Warm for the elements"),
        new(144, () => new Inventory_HatMaskM(),         "Hat mask M",       "Hat mask M",        "Images/Clothing/headMaskM",        "Very warm for the elements."),
        new(145, () => new Inventory_BalaclavaM(),       "Balaclava M",      "Balaclava M",       "Images/Clothing/balaclavaM",       "Extra warmth and protection."),
        new(146, () => new Inventory_ArmorVestM(),       "Armor vest M",     "Armor vest M",      "Images/Clothing/armorVestM",       "Heavy but good protection."),
        new(148, () => new Inventory_RadiationJacketM(), "Radiation vest M", "Radiation vest M",  "Images/Clothing/radiationJacketM", "Good protection from radiation."),
        new(149, () => new Inventory_LightBootsM(),      "Light boots M",    "Light boots M",     "Images/Clothing/lightBootsM",      "Low protection but agile."),
        new(150, () => new Inventory_HeavyBootsM(),      "Heavy boots M",    "Heavy boots M",     "Images/Clothing/heavyBootsM",      "Extra protection, not very agile."),
        new(151, () => new Inventory_LightHelmetM(),     "Light helmet M",   "Light helmets M",   "Images/Clothing/lightHelmetM",     "Low protection but agile."),
        new(152, () => new Inventory_HeavyHelmetM(),     "Heavy helmet M",   "Heavy helmets M",   "Images/Clothing/heavyHelmetM",     "High protection, low agile."),
        new(153, () => new Inventory_FemaleJacket(),     "Leather jacket F", "Leather jackets F", "Images/Clothing/femaleJacket",     "Warm for the elements"),
        new(154, () => new Inventory_ClothPantsF(),      "Cloth pants F",    "Cloth pants F",     "Images/Clothing/clothPantsF",      "Warm but not durable."),
        new(155, () => new Inventory_FemaleDenimPants(), "Denim pants F",    "Denim pants F",     "Images/Clothing/femaleDenimPants", "Warm for the elements"),
        new(156, () => new Inventory_LightBootsF(),      "Light boots F",    "Light boots F",     "Images/Clothing/lightBootsF",      "Low protection but agile."),
        new(157, () => new Inventory_HeavyBootsF(),      "Heavy boots F",    "Heavy boots F",     "Images/Clothing/heavyBootsF",      "Extra protection, not very agile."),
        new(158, () => new Inventory_LightHelmetF(),     "Light helmet F",   "Light helmets F",   "Images/Clothing/lightHelmetM",     "Low protection but agile."),
        new(159, () => new Inventory_HeavyHelmetF(),     "Heavy helmet F",   "Heavy helmets F",   "Images/Clothing/heavyHelmetM",     "High protection, low agile."),
        new(160, () => new Inventory_RadiationJacketF(), "Radiation vest F", "Radiation vest F",  "Images/Clothing/radiationJacketM", "Good protection from radiation."),
        new(161, () => new Inventory_ArmorVestF(),       "Armor vest F",     "Armor vest F",      "Images/Clothing/armorVestM",       "Heavy but good protection."),
        new(162, () => new Inventory_HatMaskF(),         "Hat mask F",       "Hat mask F",        "Images/Clothing/headMaskM",        "Very warm for the elements."),
        new(163, () => new Inventory_BalaclavaF(),       "Balaclava F",      "Balaclava F",       "Images/Clothing/balaclavaM",       "Extra warmth and protection."),
    ],
    [
        new(137, "3 Cloth, 2 String",                              10f, 1, "Female Clothing"),
        new(138, "3 Cloth, 2 String",                              10f, 1, "Male Clothing"),
        new(141, "3 Cloth, 5 Animal hide, 5 String",               10f, 1, "Male Clothing"),
        new(142, "5 Cloth, 2 String",                              10f, 1, "Male Clothing"),
        new(143, "10 Cloth, 1 Animal hide, 3 String",              10f, 1, "Male Clothing"),
        new(144, "7 Cloth, 1 String",                              10f, 1, "Male Clothing"),
        new(145, "5 Cloth, 5 Animal hide, 1 String",               10f, 1, "Male Clothing"),
        new(146, "1 Cloth, 5 Animal hide, 5 Iron ingot, 3 String", 10f, 1, "Male Clothing"),
        new(148, "1 Cloth, 5 Animal hide, 5 Lead, 3 String",       10f, 1, "Male Clothing"),
        new(149, "5 Animal hide, 5 String",                        10f, 1, "Male Clothing"),
        new(150, "5 Animal hide, 3 Iron ingot, 5 String",          10f, 1, "Male Clothing"),
        new(151, "3 Animal hide, 3 Iron ingot, 2 String",          10f, 1, "Male Clothing"),
        new(152, "3 Animal hide, 3 Steel ingot, 2 String",         10f, 1, "Male Clothing"),
        new(153, "3 Cloth, 5 Animal hide, 5 String",               10f, 1, "Female Clothing"),
        new(154, "5 Cloth, 2 String",                              10f, 1, "Female Clothing"),
        new(155, "10 Cloth, 1 Animal hide, 3 String",              10f, 1, "Female Clothing"),
        new(156, "5 Animal hide, 5 String",                        10f, 1, "Female Clothing"),
        new(157, "5 Animal hide, 3 Iron ingot, 5 String",          10f, 1, "Female Clothing"),
        new(158, "3 Animal hide, 3 Iron ingot, 2 String",          10f, 1, "Female Clothing"),
        new(159, "3 Animal hide, 3 Steel ingot, 2 String",         10f, 1, "Female Clothing"),
        new(160, "1 Cloth, 5 Animal hide, 5 Lead, 3 String",       10f, 1, "Female Clothing"),
        new(161, "1 Cloth, 5 Animal hide, 5 Iron ingot, 3 String", 10f, 1, "Female Clothing"),
        new(162, "7 Cloth, 1 String",                              10f, 1, "Female Clothing"),
        new(163, "5 Cloth, 5 Animal hide, 1 String",               10f, 1, "Female Clothing"),
    ]);

    /// <summary>
    /// The six integers after the slot are positional, so two swapped columns still compile and
    /// just give wrong bonuses. A bonus may be negative and then counts against the wearer: heavy
    /// boots have a stamina value of -20, light boots one of 15.
    /// </summary>
    record Values(int Id, G Gender, S Slot, int MaxHealth, int Health, int Armor, int Temperature, int Stamina, int Radiation,
        bool HidesHair, bool VestToo, int Exp);

    /// <summary>
    /// Every kind in Table needs a row here, and a repeated number makes ToDictionary throw while
    /// the class is initialised. Health equals max health in each row, so a new garment starts
    /// undamaged. Only the radiation vests (148 and 160) have a radiation bonus, and they pay for
    /// it with no armour and the lowest stamina value, -30. Only the four masks hide the hair. The
    /// leather jackets (141 and 153) are the ones that refuse a vest; jacket and vest have
    /// different slots, so the slot alone would not keep them apart.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, gender, slot, max health, health, armour, warmth, stamina, radiation, hides hair, vest too, experience
        new(137, G.Female, S.Torso, 3000, 3000, 3,  10, -1,  0,  N, Y, 80),
        new(138, G.Male,   S.Torso, 3000, 3000, 3,  10, -1,  0,  N, Y, 80),
        new(141, G.Male,   S.Torso, 5000, 5000, 9,  25, -5,  0,  N, N, 120),
        new(142, G.Male,   S.Pants, 3000, 3000, 3,  10, -1,  0,  N, Y, 80),
        new(143, G.Male,   S.Pants, 5000, 5000, 9,  25, -10, 0,  N, Y, 120),
        new(144, G.Male,   S.Mask,  2000, 2000, 2,  25, 0,   0,  Y, Y, 40),
        new(145, G.Male,   S.Mask,  3000, 3000, 10, 35, 2,   0,  Y, Y, 50),
        new(146, G.Male,   S.Vest,  7000, 7000, 60, 5,  -20, 0,  N, Y, 100),
        new(148, G.Male,   S.Vest,  4000, 4000, 0,  5,  -30, 35, N, Y, 100),
        new(149, G.Male,   S.Shoes, 2000, 2000, 3,  10, 15,  0,  N, Y, 30),
        new(150, G.Male,   S.Shoes, 4000, 4000, 25, 10, -20, 0,  N, Y, 50),
        new(151, G.Male,   S.Head,  3000, 3000, 20, 3,  5,   0,  N, Y, 30),
        new(152, G.Male,   S.Head,  5000, 5000, 40, 3,  -10, 0,  N, Y, 50),
        new(153, G.Female, S.Torso, 5000, 5000, 9,  25, -5,  0,  N, N, 120),
        new(154, G.Female, S.Pants, 3000, 3000, 3,  10, -1,  0,  N, Y, 80),
        new(155, G.Female, S.Pants, 5000, 5000, 9,  25, -10, 0,  N, Y, 120),
        new(156, G.Female, S.Shoes, 2000, 2000, 3,  10, 15,  0,  N, Y, 30),
        new(157, G.Female, S.Shoes, 4000, 4000, 25, 10, -20, 0,  N, Y, 50),
        new(158, G.Female, S.Head,  3000, 3000, 20, 3,  5,   0,  N, Y, 30),
        new(159, G.Female, S.Head,  5000, 5000, 40, 3,  -10, 0,  N, Y, 50),
        new(160, G.Female, S.Vest,  4000, 4000, 0,  5,  -30, 35, N, Y, 100),
        new(161, G.Female, S.Vest,  7000, 7000, 60, 5,  -20, 0,  N, Y, 100),
        new(162, G.Female, S.Mask,  2000, 2000, 2,  25, 0,   0,  Y, Y, 40),
        new(163, G.Female, S.Mask,  3000, 3000, 10, 35, 2,   0,  Y, Y, 50),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// For number 146 the item becomes "Armor vest M" in the male vest slot, with 7000 health, 60
    /// armour, 5 warmth and -20 stamina, worth 100 experience and crafted in the "Male Clothing"
    /// tab.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // Throws on an unknown number before the item is touched. It also sets the amount to 1,
        // which fits the unstackable garments.
        Table.Apply(item, id);
        // Throws KeyNotFoundException if the kind has no row, and by then the item already carries
        // its name and recipe.
        var v = Rows[id];
        item.InventoryItemTypeObject = T.Clothing;
        // An item object has a single CurrentHealth, so garments in one stack could not wear down
        // separately.
        item.ItemIsStackable = false;
        // False for garments as well: here it is the type, gender and slot that describe them as
        // clothing, not this flag.
        item.ItemWearable = false;
        // Unlike deployables, garments wear out, so the health values below carry real numbers.
        item.ItemDegradable = true;
        item.InventoryClothingItemType = v.Gender;
        item.InventoryClothingItemSlot = v.Slot;
        item.ItemMaxHealth = v.MaxHealth;
        // Kept apart from the maximum so that a row could describe a garment that starts worn.
        item.CurrentHealth = v.Health;
        // The four bonuses are plain signed numbers copied as they stand, with no clamping here.
        item.ArmorBonusWorn = v.Armor;
        item.TempBonusWorn = v.Temperature;
        item.StaminaBonusWorn = v.Stamina;
        item.RadiationBonusWorn = v.Radiation;
        item.DoesHideHairWhenWorn = v.HidesHair;
        // Copied for each slot, though it matters for what is worn together with a vest: false on
        // the leather jackets, true on all other garments.
        item.CanWearVestTooWithThis = v.VestToo;
        item.ExperienceGainAmount = v.Exp;
    }
}
