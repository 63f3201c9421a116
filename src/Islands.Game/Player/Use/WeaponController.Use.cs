using System.Globalization;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Saves;
using ItemType = Islands.Game.Items.Inventory_Item.InventoryItemType;

namespace Islands.Game.Player;

/// <summary>A use of the held item, chosen by its type; eating, drinking, brews and timed resists are handled here.</summary>
public sealed partial class WeaponController
{
    /// <summary>Uses the held item; <paramref name="primary"/> is the main action button, false the secondary one.</summary>
    public void TriggerObject(bool primary)
    {
        var item = CurrentItem;
        if (item == null || !HeldItemStillHeld()) return;
        var type = item.InventoryItemTypeObject;
        // On a desktop the cursor is locked in play: the held map's use opens its panel, which frees it.
        if (primary && !Input.IsHandheld && CurrentItemCellKind == Inventory_WorldMap.Name)
        {
            if (Input.GetMouseButtonDown(0)) WorldMapObject?.GetComponent<IWorldMap>()?.Open();
            return;
        }
        if (type == ItemType.None) BareHandSwing(item, primary);
        else if (item.isCookable && type == ItemType.ConsumableDrink) Consume(item, primary);
        else if (item.isCookable) BareHandSwing(item, primary);
        else if (type is ItemType.ConsumableFood or ItemType.ConsumableDrink or ItemType.ConsumableBrew) Consume(item, primary);
        else if (type is ItemType.Smeltable or ItemType.Clothing) BareHandSwing(item, primary);
        else if (type == ItemType.ConsumableEffect) UseEffectItem(item, primary);
        else if (type == ItemType.Bow && primary) ChargeBow(item);
        else if (type == ItemType.FishingRod) CastLine(item, primary);
        else if (type == ItemType.Deployable) GetComponent<IDeployPlacement>()?.Place(this, item);
        else if (type == ItemType.Tool) ToolSwing(item, primary);
    }

    /// <summary>Eating, drinking and brews: vitals or the brew's effect, "Health" experience and a message, one unit (or one point of a vessel) used.</summary>
    void Consume(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        var type = item.InventoryItemTypeObject;
        string consumed = type == ItemType.ConsumableDrink ? "water" : item.ItemName;
        if (consumed == "water") PlayerLevelFunctions.AddPlayerExperience("Health", 3);
        else if (consumed == "Hound meat") GameMemory.Set(CurrentGame.Id, SaveKeys.DoubleExpTimeEnd, Now + 1200f);
        else PlayerLevelFunctions.AddPlayerExperience("Health", (int)(item.ExperienceGainAmount * 1.8f));
        Say(Languages.Translate("You consumed") + " " + consumed + ".");
        if (consumed == "Hound meat") Say(Languages.Translate("You feel more alert") + "!");
        Nourish(item, type);
        InventoryItemFunctions.DamageUseInventoryItem(1);
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        IHud.Current?.RefreshConstantInventory();
    }

    /// <summary>Food feeds stamina and hunger, a drink thirst; a brew has its own effect.</summary>
    static void Nourish(Inventory_Item item, ItemType type)
    {
        switch (type)
        {
            case ItemType.ConsumableFood:
                PlayerFunctions.AddPlayerStamina(3 * item.HungerHealAmount);
                PlayerFunctions.AddPlayerHunger(item.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            case ItemType.ConsumableDrink:
                PlayerFunctions.AddPlayerThirst(item.HungerHealAmount);
                IHud.Current?.UpdatePlayerProgressBars();
                break;
            default:
                BrewsController.DoBrewEffect(item);
                break;
        }
    }

    /// <summary>Timed resists against hunger, thirst, cold or radiation.</summary>
    void UseEffectItem(Inventory_Item item, bool primary)
    {
        if (!primary || Now <= nextFire) return;
        nextFire = Now + item.fireTime;
        Say(Languages.Translate("You consumed") + " " + item.ItemName + ".  Lasts: "
            + item.ConsumableEffectTime.ToString(CultureInfo.InvariantCulture) + " " + Languages.Translate("seconds") + ".");
        float end = Now + item.ConsumableEffectTime;
        switch (item.InventoryItemConsumableEffectType)
        {
            case Inventory_Item.ConsumableEffectType.Hunger: PlayerFunctions.SetHungerResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Thirst: PlayerFunctions.SetThirstResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Temperature: PlayerFunctions.SetTemperatureResistTime(end); break;
            case Inventory_Item.ConsumableEffectType.Radiation: PlayerFunctions.SetRadiationResistTime(end); break;
        }
        InventoryItemFunctions.UseItem(InventoryItemFunctions.GetSelectedConstantInventoryCellNum(), 1);
        WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
        IHud.Current?.RefreshConstantInventory();
    }
}
