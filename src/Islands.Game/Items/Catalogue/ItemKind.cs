/*
 * Describes a kind of item as an immutable record and stamps its values onto a newly constructed
 * item. The catalogues create one record per row, ItemCatalogue finds it by number, and the item's
 * own constructor has it applied, so the record is shared while each item gets its own lists.
 * Names of ingredients, cooked results and leftovers stay plain text until Apply resolves them
 * through InventoryItemList, which lets rows refer to each other in any order. Apply does not call
 * Make; it works on the instance it is given.
 */
using T = Islands.Game.Items.Inventory_Item.InventoryItemType;
using R = Islands.Game.Items.Inventory_Item.InventoryRangeType;
using L = Islands.Game.Items.Inventory_Item.InventoryLootToolType;
using A = Islands.Game.Items.Inventory_Item.InventoryAmmoType;
using G = Islands.Game.Items.Inventory_Item.InventoryClothingType;
using S = Islands.Game.Items.Inventory_Item.InventoryClothingSlot;
using E = Islands.Game.Items.Inventory_Item.ConsumableEffectType;

namespace Islands.Game.Items;

/// <summary>
/// One kind as its catalogue writes it, in one row: its number, constructor and texts, the values a new item of it
/// starts with, and its recipe when it can be made. A value a catalogue leaves out keeps the item's own default.
/// </summary>
public sealed record ItemKind(int Id, Func<Inventory_Item> Make, string Name, string Plural, string Icon, string Description)
{
    /// <summary>
    /// Null marks a kind that cannot be made; Apply then leaves the item's crafting members as they
    /// were.
    /// </summary>
    public ItemRecipe? Recipe { get; init; }
    public T Type { get; init; } = T.None;
    public bool Stackable { get; init; }
    public bool Degradable { get; init; }
    /// <summary>
    /// Both health values default to 100, so a kind without durability must pass 0 explicitly, as
    /// most food rows do.
    /// </summary>
    public int MaxHealth { get; init; } = 100;
    public int Health { get; init; } = 100;
    public int SecsPerDamage { get; init; }
    public bool Wearable { get; init; }
    public float Damage { get; init; }
    public R Range { get; init; } = R.Melee;
    public L LootTool { get; init; } = L.None;
    public A Ammo { get; init; } = A.None;
    public string Anim { get; init; } = "Idle";
    public float FireTime { get; init; } = 0.5f;
    /// <summary>What the held item acts on, as the catalogue writes it ("enemy, tree").</summary>
    public string Tags { get; init; } = "";
    public int Exp { get; init; }
    public bool Cookable { get; init; }
    public float TimeToCook { get; init; }
    /// <summary>The kind a cooked item becomes, by name; "" for none.</summary>
    public string Cooked { get; init; } = "";
    public int Hunger { get; init; }
    /// <summary>
    /// True means the item is spent as an ingredient; a tool such as the Pestle and mortar sets
    /// false to survive the craft.
    /// </summary>
    public bool Deduct { get; init; } = true;
    /// <summary>The kind left behind when the item is used up, by name; "" for none.</summary>
    public string Reusable { get; init; } = "";
    public E Effect { get; init; } = E.None;
    public float EffectTime { get; init; }
    public bool Feedable { get; init; }
    /// <summary>
    /// Written as name and amount in one text, such as "Hunger, 15", which Apply splits into the
    /// two entries "Hunger" and "15".
    /// </summary>
    public string Positive { get; init; } = "";
    public string Negative { get; init; } = "";
    public string ShortName { get; init; } = "";
    /// <summary>
    /// Non-clothing kinds also carry Male, so read this together with Slot, which is None for them
    /// by default.
    /// </summary>
    public G Gender { get; init; } = G.Male;
    public S Slot { get; init; } = S.None;
    public int Armor { get; init; }
    public int Temperature { get; init; }
    public int Stamina { get; init; }
    public int Radiation { get; init; }
    public bool HidesHair { get; init; }
    /// <summary>
    /// Defaults to true, so only a garment that rules out a vest has to say so.
    /// </summary>
    public bool VestToo { get; init; } = true;
    public bool Takeable { get; init; }
    public bool DestroyedInsteadOfTaken { get; init; }
    public bool StoresItems { get; init; }

    /// <summary>Gives a new item of this kind its identity, one unit, its starting values and its recipe.</summary>
    public void Apply(Inventory_Item item)
    {
        item.ItemID = Id;
        item.ItemName = Name;
        item.PluralName = Plural;
        item.ItemTexturePath = Icon;
        item.ItemDescription = Description;
        item.ItemMainUsageButton = "";
        // A new item is one unit; when it serves as an ingredient, the loop below replaces this
        // with the recipe's amount.
        item.ItemAmount = 1;
        if (Recipe != null)
        {
            item.ItemCraftable = true;
            item.CraftTimePer = Recipe.CraftTimePer;
            item.AmountCrafted = Recipe.AmountCrafted;
            item.CraftingTabType = Recipe.Tab;
            // Appends to a list the item must already have, so applying a kind twice to one item
            // would double its ingredients.
            foreach (var (amount, name) in Recipe.Parts)
            {
                // Must yield an instance nobody else holds, because its amount is overwritten
                // next. If the lookup builds items through their constructors, ingredients bring
                // their own ingredients, and a recipe cycle would never end.
                var ingredient = InventoryItemList.getItemClass(name);
                ingredient.ItemAmount = amount;
                item.ItemsNeededToCraft.Add(ingredient);
            }
        }
        item.InventoryItemTypeObject = Type;
        // Derived from the type rather than stored, so the flag cannot disagree with it; a new
        // consumable type has to be added here.
        item.ItemConsumable = Type is T.ConsumableFood or T.ConsumableDrink or T.ConsumableEffect or T.ConsumableBrew;
        item.ItemIsStackable = Stackable;
        item.ItemDegradable = Degradable;
        item.ItemMaxHealth = MaxHealth;
        item.CurrentHealth = Health;
        item.ItemDegradableSecsPerDamage = SecsPerDamage;
        item.ItemWearable = Wearable;
        item.DamageMultiplier = Damage;
        item.InventoryItemRangeType = Range;
        item.InventoryItemLootToolType = LootTool;
        item.ItemAmmoType = Ammo;
        item.WeaponAnimationState = Anim;
        item.fireTime = FireTime;
        item.TagsUsableWith = List(Tags);
        item.ExperienceGainAmount = Exp;
        item.isCookable = Cookable;
        item.TimeToCook = TimeToCook;
        // Comes out null for an empty name. A constructor that picks its own result, like that of
        // Inventory_SteelBowlWater, must do so after this has run.
        item.ItemAfterCooked = Item(Cooked);
        item.HungerHealAmount = Hunger;
        item.DoesDeductWhenCrafted = Deduct;
        item.isReusable = Item(Reusable);
        item.InventoryItemConsumableEffectType = Effect;
        item.ConsumableEffectTime = EffectTime;
        item.IsFeedableToAnimals = Feedable;
        item.PositiveEffects = List(Positive);
        item.NegativeEffects = List(Negative);
        item.ShortName = ShortName;
        item.InventoryClothingItemType = Gender;
        item.InventoryClothingItemSlot = Slot;
        item.ArmorBonusWorn = Armor;
        item.TempBonusWorn = Temperature;
        item.StaminaBonusWorn = Stamina;
        item.RadiationBonusWorn = Radiation;
        item.DoesHideHairWhenWorn = HidesHair;
        item.CanWearVestTooWithThis = VestToo;
        item.isTakeable = Takeable;
        item.IsDestroyableInsteadOfTaking = DestroyedInsteadOfTaken;
        item.CanStoreItems = StoresItems;
    }

    /// <summary>
    /// Splits on a comma followed by a space: "enemy, tree" gives two entries, but "enemy,tree"
    /// stays one. Empty text gives an empty list rather than one empty entry, and each call returns
    /// a new list, so items do not share it.
    /// </summary>
    static List<string> List(string text) => text.Length == 0 ? new() : text.Split(", ").ToList();

    /// <summary>
    /// Turns an empty name into null without a lookup; other names must be ones that
    /// InventoryItemList knows.
    /// </summary>
    static Inventory_Item? Item(string name) => name.Length == 0 ? null : InventoryItemList.getItemClass(name);
}
