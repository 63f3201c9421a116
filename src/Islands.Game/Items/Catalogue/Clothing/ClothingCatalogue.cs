/*
 * Lists the wearable garments as data: twelve designs, each with a male and a female row. Row adds
 * what all clothing shares, and Kinds holds the results from type initialisation on. The two rows
 * of a design carry the same statistics and ingredients and differ in id, class, name, gender and
 * crafting tab, so a balance change has to be made in both. Helmets, vests and masks also share
 * one icon path between the genders, while shirts, jackets, trousers and boots have their own.
 * Each garment's constructor passes its row's id to ItemCatalogue.Apply, so id and class must be
 * kept in step.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using G = Islands.Game.Items.Inventory_Item.InventoryClothingType;
using S = Islands.Game.Items.Inventory_Item.InventoryClothingSlot;

namespace Islands.Game.Items;

/// <summary>The 24 garments, each in a male and a female kind, worn in the equipment cells and never held.</summary>
public static class ClothingCatalogue
{
    /// <summary>
    /// Flags for the two adjacent bool columns, hides hair and then vest too, which compile just as
    /// well if swapped. Hides hair is Y only for the hat masks and balaclavas, which all use the
    /// mask slot; helmets leave it N. Vest too is N only for the two leather jackets, ids 141 and
    /// 153, and Y for every other garment, including those in slots such as shoes and head. A hat
    /// mask therefore reads Y, Y, a jacket N, N and a cloth shirt N, Y. A new row has to state
    /// both, since Row gives neither a default.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // gender, slot, max health, health, armour, warmth, stamina, radiation, hides hair, vest too, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(137, () => new Inventory_FemaleShirt1(),     "Cloth shirt F",    "Cloth shirts F",    "Images/Clothing/femaleShirt1",     "Warm but not durable.",             G.Female, S.Torso, 3000, 3000, 3,  10, -1,  0,  N, Y, 80,  new("3 Cloth, 2 String",                              10f, 1, "Female Clothing")),
        Row(138, () => new Inventory_MaleShirt1(),       "Cloth shirt M",    "Cloth shirts M",    "Images/Clothing/maleShirt1",       "Warm but not durable.",             G.Male,   S.Torso, 3000, 3000, 3,  10, -1,  0,  N, Y, 80,  new("3 Cloth, 2 String",                              10f, 1, "Male Clothing")),
        Row(141, () => new Inventory_MaleJacket(),       "Leather jacket M", "Leather jackets M", "Images/Clothing/maleJacket",       "Warm for the elements",             G.Male,   S.Torso, 5000, 5000, 9,  25, -5,  0,  N, N, 120, new("3 Cloth, 5 Animal hide, 5 String",               10f, 1, "Male Clothing")),
        Row(142, () => new Inventory_ClothPantsM(),      "Cloth pants M",    "Cloth pants M",     "Images/Clothing/clothPantsM",      "Warm but not durable.",             G.Male,   S.Pants, 3000, 3000, 3,  10, -1,  0,  N, Y, 80,  new("5 Cloth, 2 String",                              10f, 1, "Male Clothing")),
        Row(143, () => new Inventory_MaleDenimPants(),   "Denim pants M",    "Denim pants M",     "Images/Clothing/maleDenimPants",   "Warm for the elements",             G.Male,   S.Pants, 5000, 5000, 9,  25, -10, 0,  N, Y, 120, new("10 Cloth, 1 Animal hide, 3 String",              10f, 1, "Male Clothing")),
        Row(144, () => new Inventory_HatMaskM(),         "Hat mask M",       "Hat mask M",        "Images/Clothing/headMaskM",        "Very warm for the elements.",       G.Male,   S.Mask,  2000, 2000, 2,  25, 0,   0,  Y, Y, 40,  new("7 Cloth, 1 String",                              10f, 1, "Male Clothing")),
        Row(145, () => new Inventory_BalaclavaM(),       "Balaclava M",      "Balaclava M",       "Images/Clothing/balaclavaM",       "Extra warmth and protection.",      G.Male,   S.Mask,  3000, 3000, 10, 35, 2,   0,  Y, Y, 50,  new("5 Cloth, 5 Animal hide, 1 String",               10f, 1, "Male Clothing")),
        Row(146, () => new Inventory_ArmorVestM(),       "Armor vest M",     "Armor vest M",      "Images/Clothing/armorVestM",       "Heavy but good protection.",        G.Male,   S.Vest,  7000, 7000, 60, 5,  -20, 0,  N, Y, 100, new("1 Cloth, 5 Animal hide, 5 Iron ingot, 3 String", 10f, 1, "Male Clothing")),
        Row(148, () => new Inventory_RadiationJacketM(), "Radiation vest M", "Radiation vest M",  "Images/Clothing/radiationJacketM", "Good protection from radiation.",   G.Male,   S.Vest,  4000, 4000, 0,  5,  -30, 35, N, Y, 100, new("1 Cloth, 5 Animal hide, 5 Lead, 3 String",       10f, 1, "Male Clothing")),
        Row(149, () => new Inventory_LightBootsM(),      "Light boots M",    "Light boots M",     "Images/Clothing/lightBootsM",      "Low protection but agile.",         G.Male,   S.Shoes, 2000, 2000, 3,  10, 15,  0,  N, Y, 30,  new("5 Animal hide, 5 String",                        10f, 1, "Male Clothing")),
        Row(150, () => new Inventory_HeavyBootsM(),      "Heavy boots M",    "Heavy boots M",     "Images/Clothing/heavyBootsM",      "Extra protection, not very agile.", G.Male,   S.Shoes, 4000, 4000, 25, 10, -20, 0,  N, Y, 50,  new("5 Animal hide, 3 Iron ingot, 5 String",          10f, 1, "Male Clothing")),
        Row(151, () => new Inventory_LightHelmetM(),     "Light helmet M",   "Light helmets M",   "Images/Clothing/lightHelmetM",     "Low protection but agile.",         G.Male,   S.Head,  3000, 3000, 20, 3,  5,   0,  N, Y, 30,  new("3 Animal hide, 3 Iron ingot, 2 String",          10f, 1, "Male Clothing")),
        Row(152, () => new Inventory_HeavyHelmetM(),     "Heavy helmet M",   "Heavy helmets M",   "Images/Clothing/heavyHelmetM",     "High protection, low agile.",       G.Male,   S.Head,  5000, 5000, 40, 3,  -10, 0,  N, Y, 50,  new("3 Animal hide, 3 Steel ingot, 2 String",         10f, 1, "Male Clothing")),
        Row(153, () => new Inventory_FemaleJacket(),     "Leather jacket F", "Leather jackets F", "Images/Clothing/femaleJacket",     "Warm for the elements",             G.Female, S.Torso, 5000, 5000, 9,  25, -5,  0,  N, N, 120, new("3 Cloth, 5 Animal hide, 5 String",               10f, 1, "Female Clothing")),
        Row(154, () => new Inventory_ClothPantsF(),      "Cloth pants F",    "Cloth pants F",     "Images/Clothing/clothPantsF",      "Warm but not durable.",             G.Female, S.Pants, 3000, 3000, 3,  10, -1,  0,  N, Y, 80,  new("5 Cloth, 2 String",                              10f, 1, "Female Clothing")),
        Row(155, () => new Inventory_FemaleDenimPants(), "Denim pants F",    "Denim pants F",     "Images/Clothing/femaleDenimPants", "Warm for the elements",             G.Female, S.Pants, 5000, 5000, 9,  25, -10, 0,  N, Y, 120, new("10 Cloth, 1 Animal hide, 3 String",              10f, 1, "Female Clothing")),
        Row(156, () => new Inventory_LightBootsF(),      "Light boots F",    "Light boots F",     "Images/Clothing/lightBootsF",      "Low protection but agile.",         G.Female, S.Shoes, 2000, 2000, 3,  10, 15,  0,  N, Y, 30,  new("5 Animal hide, 5 String",                        10f, 1, "Female Clothing")),
        Row(157, () => new Inventory_HeavyBootsF(),      "Heavy boots F",    "Heavy boots F",     "Images/Clothing/heavyBootsF",      "Extra protection, not very agile.", G.Female, S.Shoes, 4000, 4000, 25, 10, -20, 0,  N, Y, 50,  new("5 Animal hide, 3 Iron ingot, 5 String",          10f, 1, "Female Clothing")),
        Row(158, () => new Inventory_LightHelmetF(),     "Light helmet F",   "Light helmets F",   "Images/Clothing/lightHelmetM",     "Low protection but agile.",         G.Female, S.Head,  3000, 3000, 20, 3,  5,   0,  N, Y, 30,  new("3 Animal hide, 3 Iron ingot, 2 String",          10f, 1, "Female Clothing")),
        Row(159, () => new Inventory_HeavyHelmetF(),     "Heavy helmet F",   "Heavy helmets F",   "Images/Clothing/heavyHelmetM",     "High protection, low agile.",       G.Female, S.Head,  5000, 5000, 40, 3,  -10, 0,  N, Y, 50,  new("3 Animal hide, 3 Steel ingot, 2 String",         10f, 1, "Female Clothing")),
        Row(160, () => new Inventory_RadiationJacketF(), "Radiation vest F", "Radiation vest F",  "Images/Clothing/radiationJacketM", "Good protection from radiation.",   G.Female, S.Vest,  4000, 4000, 0,  5,  -30, 35, N, Y, 100, new("1 Cloth, 5 Animal hide, 5 Lead, 3 String",       10f, 1, "Female Clothing")),
        Row(161, () => new Inventory_ArmorVestF(),       "Armor vest F",     "Armor vest F",      "Images/Clothing/armorVestM",       "Heavy but good protection.",        G.Female, S.Vest,  7000, 7000, 60, 5,  -20, 0,  N, Y, 100, new("1 Cloth, 5 Animal hide, 5 Iron ingot, 3 String", 10f, 1, "Female Clothing")),
        Row(162, () => new Inventory_HatMaskF(),         "Hat mask F",       "Hat mask F",        "Images/Clothing/headMaskM",        "Very warm for the elements.",       G.Female, S.Mask,  2000, 2000, 2,  25, 0,   0,  Y, Y, 40,  new("7 Cloth, 1 String",                              10f, 1, "Female Clothing")),
        Row(163, () => new Inventory_BalaclavaF(),       "Balaclava F",      "Balaclava F",       "Images/Clothing/balaclavaM",       "Extra warmth and protection.",      G.Female, S.Mask,  3000, 3000, 10, 35, 2,   0,  Y, Y, 50,  new("5 Cloth, 5 Animal hide, 1 String",               10f, 1, "Female Clothing")),
    ];

    /// <summary>
    /// Builds the ItemKind for one garment. Six ints follow the slot, so a misplaced number still
    /// compiles; their order is max health, health, armour, temperature, stamina, radiation. Heavy
    /// boots, id 150, pass 4000, 4000, 25, 10, -20, 0, giving Armor 25, Temperature 10, Stamina -20
    /// and Radiation 0. Stamina may be negative, as on heavy gear, and the current rows keep health
    /// equal to max health. Wearable is false for clothing as well, so Type, Gender and Slot are
    /// what identify a garment. The delegate postpones construction, because the item constructors
    /// call ItemCatalogue.Apply and Kinds isn't filled yet.
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        G gender, S slot, int maxHealth, int health, int armor, int temperature, int stamina, int radiation, bool hidesHair, bool vestToo, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Type = T.Clothing,
            Stackable = false,
            Wearable = false,
            Degradable = true,
            Gender = gender,
            Slot = slot,
            MaxHealth = maxHealth,
            Health = health,
            Armor = armor,
            Temperature = temperature,
            Stamina = stamina,
            Radiation = radiation,
            HidesHair = hidesHair,
            VestToo = vestToo,
            Exp = exp,
            Recipe = recipe,
        };
}
