/*
 * Holds the food rows as a static table, which ItemCatalogue joins with the other catalogues and
 * indexes by number. Each food's constructor asks for its own number, and ItemKind.Apply then
 * copies the row onto the new item. Raw and cooked meat are tied together by name: the cooked
 * column of row 12 says "Cooked bear meat", the name of row 13, so renaming one means changing the
 * other. Raw meat has type None and so is not consumable, while its cooked form is ConsumableFood.
 * The lambdas delay construction until the tables and their index are ready.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using E = Islands.Game.Items.Inventory_Item.ConsumableEffectType;

namespace Islands.Game.Items;

/// <summary>The 21 foods: fruit, raw and cooked meat and the radiation pill.</summary>
public static class FoodCatalogue
{
    /// <summary>
    /// Keeps the flag columns narrow; they stand for stackable, cookable and feedable, and are
    /// spread along the row rather than side by side. Cookable is Y for the seven raw meats, and
    /// those rows also fill the cook time, the cooked name and the "fire" tag, which belong
    /// together. Raw rabbit meat, for example, has Y, 3f, "Cooked rabbit meat" and "fire". Feedable
    /// is Y for Blueberry and Strawberry alone.
    /// </summary>
    const bool Y = true, N = false;

    // id, constructor, name, plural, icon, description,
    // type, stackable, hunger, max health, health, cookable, cook time, cooked, tags, effect, effect time, feedable, fire time, positive, negative, experience,
    // recipe when it can be made: ingredients per unit made, seconds per unit, units made, tab
    public static readonly ItemKind[] Kinds =
    [
        Row(1,   () => new Inventory_Apple(),              "Apple",                "Apples",               "Images/Consumables/apple",           "A fresh picked juicy apple.",              T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.75f, "",           "",           0),
        Row(2,   () => new Inventory_Carrot(),             "Carrot",               "ItemNames",            "Images/Consumables/burger",          "Looks like a burger but really a carrot.", T.None,             N, 0,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "Hunger, 15", "Hygiene, 5", 0),
        Row(9,   () => new Inventory_ApplePie(),           "Apple Pie",            "Apple Pies",           "Images/Consumables/apple-pie",       "Healthy and delicious.",                   T.None,             Y, 0,  75, 75, N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           0,  new("1 Wheat, 2 Apple",      3f, 1, "Consumables")),
        Row(12,  () => new Inventory_RawBearMeat(),        "Raw bear meat",        "Raw bear meat",        "Images/Consumables/rawBearMeat",     "Looks tasty but needs cooking.",           T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked bear meat",     "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        Row(13,  () => new Inventory_CookedBearMeat(),     "Cooked bear meat",     "Cooked bear meat",     "Images/Consumables/cookedBearMeat",  "Looks tasty.",                             T.ConsumableFood,   Y, 30, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           80),
        Row(14,  () => new Inventory_Blueberry(),          "Blueberry",            "Blueberries",          "Images/Consumables/blueberry",       "Not very filling, but taste nice.",        T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   Y, 0.75f, "",           "",           0),
        Row(15,  () => new Inventory_RawBoarMeat(),        "Raw boar meat",        "Raw boar meat",        "Images/Consumables/rawBearMeat",     "Not very filling.",                        T.None,             Y, 0,  0,  0,  Y, 6f,  "Cooked boar meat",     "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        Row(16,  () => new Inventory_CookedBoarMeat(),     "Cooked boar meat",     "Cooked boar meat",     "Images/Consumables/cookedBearMeat",  "Looks tasty, but not filling.",            T.ConsumableFood,   Y, 20, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           38),
        Row(52,  () => new Inventory_CookedRabbitMeat(),   "Cooked rabbit meat",   "Cooked rabbit meat",   "Images/Consumables/cookedBearMeat",  "Looks tasty, but not filling.",            T.ConsumableFood,   Y, 10, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           20),
        Row(53,  () => new Inventory_CookedChicken(),      "Cooked chicken",       "Cooked chicken",       "Images/Consumables/cookedChicken",   "Delicious chicken.",                       T.ConsumableFood,   Y, 15, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           30),
        Row(54,  () => new Inventory_RawRabbitMeat(),      "Raw rabbit meat",      "Raw rabbit meat",      "Images/Consumables/rawBearMeat",     "Not very filling.",                        T.None,             Y, 0,  0,  0,  Y, 3f,  "Cooked rabbit meat",   "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        Row(55,  () => new Inventory_RawChicken(),         "Raw chicken",          "Raw chickens",         "Images/Consumables/rawChicken",      "Tasty when cooked.",                       T.None,             Y, 0,  0,  0,  Y, 4f,  "Cooked chicken",       "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        Row(56,  () => new Inventory_RawBeef(),            "Raw beef",             "Raw beef",             "Images/Consumables/rawBearMeat",     "A juicy beef steak.",                      T.None,             Y, 0,  0,  0,  Y, 6f,  "Cooked beef",          "fire", E.None,      0f,   N, 0.5f,  "",           "",           50),
        Row(57,  () => new Inventory_CookedBeef(),         "Cooked beef",          "Cooked beef",          "Images/Consumables/cookedBearMeat",  "Juicy cooked steak.",                      T.ConsumableFood,   Y, 25, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
        Row(58,  () => new Inventory_Strawberry(),         "Strawberry",           "Strawberries",         "Images/Consumables/strawberry",      "Not very filling, but taste nice.",        T.ConsumableFood,   Y, 3,  0,  0,  N, 0f,  "",                     "",     E.None,      0f,   Y, 0.75f, "",           "",           0),
        Row(80,  () => new Inventory_RadiationPill(),      "Radiation pill",       "Radiation pills",      "Images/Materials/radiationPill",     "Helps resist radiation.",                  T.ConsumableEffect, Y, 0,  0,  0,  N, 0f,  "",                     "",     E.Radiation, 180f, N, 0.5f,  "",           "",           85, new("2 Potassium, 2 Iodine", 3f, 3, "Materials")),
        Row(86,  () => new Inventory_HoundMeat(),          "Hound meat",           "Hound meat",           "Images/Consumables/cookedBearMeat",  "Increases training speed.",                T.ConsumableFood,   Y, 80, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           80),
        Row(123, () => new Inventory_RawRhinoMeat(),       "Raw rhino meat",       "Raw rhino meat",       "Images/Consumables/rhinoMeat",       "Edible and useful for brews.",             T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked rhino meat",    "fire", E.None,      0f,   N, 0.5f,  "",           "",           65),
        Row(124, () => new Inventory_CookedRhinoMeat(),    "Cooked rhino meat",    "Cooked rhino meat",    "Images/Consumables/cookedRhinoMeat", "Juicy cooked meat.",                       T.ConsumableFood,   Y, 50, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
        Row(127, () => new Inventory_RawElephantMeat(),    "Raw elephant meat",    "Raw elephant meat",    "Images/Consumables/rhinoMeat",       "A very filling steak.",                    T.None,             Y, 0,  0,  0,  Y, 10f, "Cooked elephant meat", "fire", E.None,      0f,   N, 0.5f,  "",           "",           0),
        Row(128, () => new Inventory_CookedElephantMeat(), "Cooked elephant meat", "Cooked elephant meat", "Images/Consumables/cookedRhinoMeat", "Juicy cooked, filling meat.",              T.ConsumableFood,   Y, 65, 0,  0,  N, 0f,  "",                     "",     E.None,      0f,   N, 0.5f,  "",           "",           50),
    ];

    /// <summary>
    /// Arguments are matched by position, and many neighbours share a type, so a swapped pair
    /// compiles unnoticed. Maximum health and health are passed even when 0, because ItemKind would
    /// otherwise start both at 100. Animation, used up and reusable have no column, so foods keep
    /// "Idle", true and nothing left behind. The timed effect needs both its type and its time: the
    /// Radiation pill passes Radiation with 180f, the other rows None with 0f. A row that ends at
    /// experience has a null recipe and gets no crafting values.
    /// </summary>
    static ItemKind Row(int id, Func<Inventory_Item> make, string name, string plural, string icon, string description,
        T type, bool stackable, int hunger, int maxHealth, int health, bool cookable, float timeToCook, string cooked, string tags, E effect, float effectTime, bool feedable, float fireTime, string positive, string negative, int exp, ItemRecipe? recipe = null) =>
        new(id, make, name, plural, icon, description)
        {
            Degradable = false,
            Type = type,
            Stackable = stackable,
            Hunger = hunger,
            MaxHealth = maxHealth,
            Health = health,
            Cookable = cookable,
            TimeToCook = timeToCook,
            Cooked = cooked,
            Tags = tags,
            Effect = effect,
            EffectTime = effectTime,
            Feedable = feedable,
            FireTime = fireTime,
            Positive = positive,
            Negative = negative,
            Exp = exp,
            Recipe = recipe,
        };
}
