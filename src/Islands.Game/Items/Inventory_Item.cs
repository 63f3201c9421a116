using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// One item value: every field of a kind, filled by the kind's constructor after these defaults. Items are never
/// shared; only <see cref="ItemID"/>, <see cref="ItemAmount"/> and <see cref="CurrentHealth"/> are ever saved.
/// </summary>
public class Inventory_Item
{
    public enum InventoryItemType
    {
        None = 0, Gun = 1, ConsumableFood = 2, ConsumableDrink = 3, ConsumableEffect = 4, ConsumableBrew = 5,
        Tool = 6, Deployable = 7, Smeltable = 8, Bow = 9, Clothing = 10, FishingRod = 11,
    }

    public enum InventoryRangeType { Melee = 0, Range = 1 }

    public enum InventoryClothingType { Male = 0, Female = 1 }

    public enum InventoryClothingSlot { None = 0, Head = 1, Mask = 2, Torso = 3, Pants = 4, Shoes = 5, Vest = 6 }

    /// <summary>Creature loot lists name these values as text, so the names are data too.</summary>
    public enum InventoryLootToolType { None = 0, Sharp = 1, Saw = 2, Knife = 3, Shovel = 4, FishingRod = 5 }

    public enum InventoryAmmoType { None = 0, Arrow = 1 }

    public enum ConsumableEffectType { None = 0, Radiation = 1, Hunger = 2, Temperature = 3, Thirst = 4, Oxygen = 5 }

    public int ItemID = -1;
    public string ItemName = "ItemName";
    public string PluralName = "ItemNames";
    public string ShortName = "";
    public string ItemDescription = "ItemDescription";
    public string ItemMainUsageButton = "ItemUseText";
    /// <summary>Asset path of the icon; the picture itself is looked up when it is first shown.</summary>
    public string ItemTexturePath = "";
    public bool ItemIsStackable;
    public int ItemAmount;
    public bool ItemDegradable;
    public int ItemMaxHealth = 100;
    public int CurrentHealth = 100;
    public int ItemDegradableSecsPerDamage;
    public int UsesLeft = 1;
    public bool ItemConsumable;
    public int HungerHealAmount;
    public bool ItemWearable;
    public string ItemWornOn = "";
    public float DamageMultiplier;
    public bool ItemCraftable;
    public float CraftTimePer;
    public List<Inventory_Item> ItemsNeededToCraft = new();
    public string? CraftingTabType;
    public int AmountCrafted = 1;
    public bool DoesDeductWhenCrafted = true;
    public List<string> TagsUsableWith = new();
    public float TimeToCook;
    public Inventory_Item? ItemAfterCooked;
    public bool CanStoreItems;
    public int ExperienceGainAmount;
    public InventoryItemType InventoryItemTypeObject = InventoryItemType.None;
    public InventoryRangeType InventoryItemRangeType = InventoryRangeType.Melee;
    public InventoryClothingType InventoryClothingItemType = InventoryClothingType.Male;
    public InventoryClothingSlot InventoryClothingItemSlot = InventoryClothingSlot.None;
    public bool DoesHideHairWhenWorn;
    public bool CanWearVestTooWithThis = true;
    public int ArmorBonusWorn;
    public int TempBonusWorn;
    public int StaminaBonusWorn;
    public int RadiationBonusWorn;
    public InventoryLootToolType InventoryItemLootToolType = InventoryLootToolType.None;
    public InventoryAmmoType ItemAmmoType = InventoryAmmoType.None;
    public ConsumableEffectType InventoryItemConsumableEffectType = ConsumableEffectType.None;
    public float ConsumableEffectTime;
    public bool isCookable;
    public bool isTakeable;
    public Inventory_Item? isReusable;
    public bool IsDestroyableInsteadOfTaking;
    public bool IsFeedableToAnimals;
    public List<string> PositiveEffects = new();
    public List<string> NegativeEffects = new();
    public string WeaponAnimationState = "Idle";
    public string WeaponSecondaryAnimationState = "Idle";
    public float fireTime = 0.5f;
    public float secondaryFireTime = 0.5f;
    public int fireStaminaCost = -10;
    public float animParam;

    /// <summary>
    /// The icon: the kind's own picture where kinds that share an icon path are drawn apart (the wall kinds), else
    /// the path's; null while no picture is registered at <see cref="ItemTexturePath"/>.
    /// </summary>
    public Texture2D? ItemTexture
    {
        get
        {
            if (ItemTexturePath.Length == 0) return null;
            string own = Art.Icons.ItemIcons.OwnIconKey(ItemTexturePath, ItemName);
            return Assets.Load<Texture2D>(Assets.Has(own) ? own : ItemTexturePath);
        }
    }

    /// <summary>Sets <see cref="animParam"/> for the next swing; called right after a swing has read it.</summary>
    public virtual void setAnimParam() { }
}
