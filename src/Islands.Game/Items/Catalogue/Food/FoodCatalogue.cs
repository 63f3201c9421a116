/*
 * Holds the data of the foods and the radiation pill, and copies it onto new instances. Each
 * food's constructor calls Apply with its id; Apply lets Table fill in its part, then sets the
 * eating, cooking and effect fields from the entry in Rows with the same id. Raw meats point to
 * their cooked kind by name, so the two tables depend on each other's texts as well as on the ids.
 * Both tables are static and shared, and are only read after they are built.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using E = Islands.Game.Items.Inventory_Item.ConsumableEffectType;

namespace Islands.Game.Items;

/// <summary>The 21 foods: fruit, raw and cooked meat and the radiation pill.</summary>
public static class FoodCatalogue
{
    /// <summary>
    /// Y and N are true and false in the stackable, cookable and feedable columns of Rows.
    /// </summary>
    const bool Y = true, N = false;

    /// <summary>
    /// Each lambda delays its constructor until a caller asks for an item. This matters because the
    /// constructors come back to Apply, which needs Table and Rows to be set already. Only the
    /// apple pie (9) and the radiation pill (80) have a recipe in the second list; cooked meats are
    /// instead reached through the Cooked column of Rows. Several kinds share an icon path, so an
    /// icon does not identify a kind: rawBearMeat serves ids 12, 15, 54 and 56.
    /// </summary>
    public static readonly CatalogueTable Table = new(
    [
        new(1,   () => new Inventory_Apple(),              "Apple",                "Apples",               "Images/Consumables/apple",           "A fresh picked juicy apple."),
        new(2,   () => new Inventory_Carrot(),             "Carrot",               "ItemNames",            "Images/Consumables/burger",          "Looks like a burger but really a carrot."),
        new(9,   () => new Inventory_ApplePie(),           "Apple Pie",            "Apple Pies",           "Images/Consumables/apple-pie",       "Healthy and delicious."),
        new(12,  () => new Inventory_RawBearMeat(),        "Raw bear meat",        "Raw bear meat",        "Images/Consumables/rawBearMeat",     "Looks tasty but needs cooking."),
        new(13,  () => new Inventory_CookedBearMeat(),     "Cooked bear meat",     "Cooked bear meat",     "Images/Consumables/cookedBearMeat",  "Looks tasty."),
        new(14,  () => new Inventory_Blueberry(),          "Blueberry",            "Blueberries",          "Images/Consumables/blueberry",       "Not very filling, but taste nice."),
        new(15,  () => new Inventory_RawBoarMeat(),        "Raw boar meat",        "Raw boar meat",        "Images/Consumables/rawBearMeat",     "Not very filling."),
        new(16,  () => new Inventory_CookedBoarMeat(),     "Cooked boar meat",     "Cooked boar meat",     "Images/Consumables/cookedBearMeat",  "Looks tasty, but not filling."),
        new(52,  () => new Inventory_CookedRabbitMeat(),   "Cooked rabbit meat",   "Cooked rabbit meat",   "Images/Consumables/cookedBearMeat",  "Looks tasty, but not filling."),
        new(53,  () => new Inventory_CookedChicken(),      "Cooked chicken",       "Cooked chicken",       "Images/Consumables/cookedChicken",   "Delicious chicken."),
        new(54,  () => new Inventory_RawRabbitMeat(),      "Raw rabbit meat",      "Raw rabbit meat",      "Images/Consumables/rawBearMeat",     "Not very filling."),
        new(55,  () => new Inventory_RawChicken(),         "Raw chicken",          "Raw chickens",         "Images/Consumables/rawChicken",      "Tasty when cooked."),
        new(56,  () => new Inventory_RawBeef(),            "Raw beef",             "Raw beef",             "Images/Consumables/rawBearMeat",     "A juicy beef steak."),
        new(57,  () => new Inventory_CookedBeef(),         "Cooked beef",          "Cooked beef",          "Images/Consumables/cookedBearMeat",  "Juicy cooked steak."),
        new(58,  () => new Inventory_Strawberry(),         "Strawberry",           "Strawberries",         "Images/Consumables/strawberry",      "Not very filling, but taste nice."),
        new(80,  () => new Inventory_RadiationPill(),      "Radiation pill",       "Radiation pills",      "Images/Materials/radiationPill",     "Helps resist radiation."),
        new(86,  () => new Inventory_HoundMeat(),          "Hound meat",           "Hound meat",           "Images/Consumables/cookedBearMeat",  "Increases training speed."),
        new(123, () => new Inventory_RawRhinoMeat(),       "Raw rhino meat",       "Raw rhino meat",       "Images/Consumables/rhinoMeat",       "Edible and useful for brews."),
        new(124, () => new Inventory_CookedRhinoMeat(),    "Cooked rhino meat",    "Cooked rhino meat",    "Images/Consumables/cookedRhinoMeat", "Juicy cooked meat."),
        new(127, () => new Inventory_RawElephantMeat(),    "Raw elephant meat",    "Raw elephant meat",    "Images/Consumables/rhinoMeat",       "A very filling steak."),
        new(128, () => new Inventory_CookedElephantMeat(), "Cooked elephant meat", "Cooked elephant meat", "Images/Consumables/cookedRhinoMeat", "Juicy cooked, filling meat."),
    ],
    [
        new(9,  "1 Wheat, 2 Apple",      3f, 1, "Consumables"),
        new(80, "2 Potassium, 2 Iodine", 3f, 3, "Materials"),
    ]);

    /// <summary>
    /// Columns are matched by position, so a new parameter must be added at the same place in every
    /// row. Hunger, MaxHealth and Health are three ints in a row, and swapping them still compiles:
    /// in row 13 the values 30, 0, 0 give 30 hunger and no health.
    /// </summary>
    record Values(int Id, T Type, bool Stackable, int Hunger, int MaxHealth, int Health, bool Cookable, float TimeToCook, string Cooked,
        string Tags, E Effect, float EffectTime, bool Feedable, float FireTime, string Positive, string Negative, int Exp);

    /// <summary>
    /// Keyed by id for the lookup in Apply. A duplicate id makes ToDictionary throw inside the
    /// static initializer, after which every use of the class fails, not just that of the repeated
    /// food. Row order does not matter for the lookup.
    /// </summary>
    static readonly Dictionary<int, Values> Rows = new Values[]
    {
        // id, type, stackable, hunger, max health, health, cookable, cook time, cooked, tags, effect, effect time, feedable, fire time, positive, negative, experience
        new(1,   T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.75f, "",           "",           0),
        new(2,   T.None,             N, 0,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "Hunger, 15", "Hygiene, 5", 0),
        new(9,   T.None,             Y, 0,  75, 75, N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(12,  T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked bear meat",     "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(13,  T.ConsumableFood,   Y, 30, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           80),
        new(14,  T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   Y, 0.75f, "",           "",           0),
        new(15,  T.None,             Y, 0,  0,  0,  Y, 6f,  "Cooked boar meat",     "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(16,  T.ConsumableFood,   Y, 20, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           38),
        new(52,  T.ConsumableFood,   Y, 10, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           20),
        new(53,  T.ConsumableFood,   Y, 15, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           30),
        new(54,  T.None,             Y, 0,  0,  0,  Y, 3f,  "Cooked rabbit meat",   "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(55,  T.None,             Y, 0,  0,  0,  Y, 4f,  "Cooked chicken",       "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(56,  T.None,             Y, 0,  0,  0,  Y, 6f,  "Cooked beef",          "fire", E.None,      0f,   N, 0.5f,  "",           "",           50),
        new(57,  T.ConsumableFood,   Y, 25, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
        new(58,  T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   Y, 0.75f, "",           "",           0),
        new(80,  T.ConsumableEffect, Y, 0,  0,  0,  N, 0f,  "",                     "",     E.Radiation, 180f, N, 0.5f,  "",           "",           85),
        new(86,  T.ConsumableFood,   Y, 80, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           80),
        new(123, T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked rhino meat",    "fire", E.None,      0f,   N, 0.5f,  "",           "",           65),
        new(124, T.ConsumableFood,   Y, 50, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
        new(127, T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked elephant meat", "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        new(128, T.ConsumableFood,   Y, 65, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
    }.ToDictionary(v => v.Id);

    /// <summary>
    /// Called from the food constructors, so an item is filled in before its creator sees it.
    /// Fields that are not assigned here, such as isReusable or WeaponAnimationState, keep what
    /// Table.Apply or the base class gave them. An id without a Values row throws
    /// KeyNotFoundException.
    /// </summary>
    public static void Apply(Inventory_Item item, int id)
    {
        // Comes before the assignments below so that the values from Rows have the last word.
        Table.Apply(item, id);
        var v = Rows[id];
        // The same for all foods, so Rows has no column for it; it also holds for the apple pie
        // (9), which has a health of 75.
        item.ItemDegradable = false;
        item.InventoryItemTypeObject = v.Type;
        // Follows from the type and has no column of its own. Cooked bear meat (13) is
        // ConsumableFood and gives true, the radiation pill (80) is ConsumableEffect and also
        // gives true, and raw bear meat (12) is None and gives false, so it has to be cooked
        // first.
        item.ItemConsumable = v.Type is T.ConsumableFood or T.ConsumableDrink or T.ConsumableEffect or T.ConsumableBrew;
        item.ItemIsStackable = v.Stackable;
        item.HungerHealAmount = v.Hunger;
        item.ItemMaxHealth = v.MaxHealth;
        item.CurrentHealth = v.Health;
        // Cookable, TimeToCook, Cooked and Tags belong together: the seven raw meats set all four,
        // and the other rows leave them off. Raw chicken (55), for instance, takes 4 with the tag
        // "fire" and becomes "Cooked chicken".
        item.isCookable = v.Cookable;
        item.TimeToCook = v.TimeToCook;
        // The name in the row must match the Name column of the cooked kind, as "Cooked beef" in
        // row 56 matches id 57. Changing a cooked kind's name in Table therefore means changing
        // the raw row as well.
        item.ItemAfterCooked = CatalogueTable.Item(v.Cooked);
        item.TagsUsableWith = CatalogueTable.List(v.Tags);
        // Only the radiation pill (80) carries an effect, Radiation with a time of 180; the other
        // rows pair None with 0.
        item.InventoryItemConsumableEffectType = v.Effect;
        item.ConsumableEffectTime = v.EffectTime;
        // True for the blueberry (14) and the strawberry (58) only.
        item.IsFeedableToAnimals = v.Feedable;
        item.fireTime = v.FireTime;
        // Both effect columns pass through CatalogueTable.List as text, so their format is not
        // checked at compile time; row 2 is the one that fills them.
        item.PositiveEffects = CatalogueTable.List(v.Positive);
        item.NegativeEffects = CatalogueTable.List(v.Negative);
        item.ExperienceGainAmount = v.Exp;
    }
}
