using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Crafting;

/// <summary>
/// A water source (a well, the sea): fills the held vessel; a held boat or rod is used as the action button would.
/// At most one use a second.
/// </summary>
public sealed class Water_Collect : Behaviour
{
    /// <summary>The sea's object and item name, which the label and the use cooldown treat as open water.</summary>
    public const string SeaName = "Daylight Water";
    const float Pause = 1f;

    public float nextTryTime;

    /// <summary>The filled form of a held vessel or drink, by name; null for anything else.</summary>
    public static Inventory_Item? FilledForm(Inventory_Item held) => held.ItemName switch
    {
        "Wooden bucket" or "Wooden bucket of water" => new Inventory_WoodenBucketWater(),
        "Steel bowl" or "Steel bowl of water" => new Inventory_SteelBowlWater(),
        "Glass vial" => new Inventory_VialWater { ItemAmount = held.ItemAmount },
        "Empty waterskin" or "Waterskin" => new Inventory_Waterskin(),
        _ => null,
    };

    static bool IsEmptyVessel(string name) => name is "Wooden bucket" or "Steel bowl" or "Glass vial" or "Empty waterskin";

    public void ActivateObject()
    {
        if (Time.AppTime < nextTryTime) return;
        nextTryTime = Time.AppTime + Pause;
        var held = InventoryItemFunctions.GetSelectedConstantInventoryItem();
        var filled = FilledForm(held);
        int cell = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        if (IsEmptyVessel(held.ItemName) && filled != null)
        {
            ItemFeedback.Chat(Languages.Translate("You collected water") + ".");
            InventoryItemFunctions.ChangeItemToNewFromCellNum(cell, filled);
            WeaponController.instance?.WearWeapon(InventoryItemFunctions.GetSelectedConstantInventoryItem());
            return;
        }
        if (held.ItemName == "Wooden boat" || held.InventoryItemLootToolType == Inventory_Item.InventoryLootToolType.FishingRod)
        {
            WeaponController.instance?.TriggerObject(true);
            return;
        }
        if (held.ItemName == "Vial of water") return;
        if (held.InventoryItemTypeObject != Inventory_Item.InventoryItemType.ConsumableDrink)
            ItemFeedback.Chat(Languages.Translate("You must be wearing a bucket to use this") + ".");
        else if (held.CurrentHealth < held.ItemMaxHealth && filled != null)
        {
            InventoryItemFunctions.ChangeItemToNewFromCellNum(cell, filled);
            ItemFeedback.Chat(Languages.Translate("You collected water") + ".");
        }
        else ItemFeedback.Chat(Languages.Translate("This is already full") + ".");
    }
}
