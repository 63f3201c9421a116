/*
 * Smelts one held item at a time on the two timers of the base class, where 0 means off.
 * ActivateObject starts the heating timer or, inside the take window, gives the result; Update
 * moves the item from heating to the window, or clears it when smelting fails or the window ends.
 * The fire is not switched by those steps: ShowFire matches it to Heating at the end of each
 * Update.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Crafting;

/// <summary>
/// A placed forge: smelts the held ore, gives back its result within 60 s, or the result melts away. Its fire
/// burns in the mouth while it smelts.
/// </summary>
public sealed class Forge_Smelt : HeatedStation
{
    public const string SteelOre = "Steel ore";
    public const string FireName = "Fire";
    const float SteelChancePerLevel = 22.2975f;

    GameObject? fire;

    protected override string Skill => "Smelting";

    protected override void Awake() => fire = Transform.Find(FireName)?.GameObject;

    protected override void Update()
    {
        float now = Time.AppTime;
        // Kept in a local because Clear empties the field before the messages below read the
        // item's name.
        var item = currentCookingItem;
        if (timeToFinishCooking != 0f && timeToFinishCooking < now && item != null)
        {
            // Other items skip the roll. For steel ore the bound grows with the level: level 1
            // gives 22, level 4 gives 89, and level 5 gives 111, which no roll exceeds. A failed
            // roll loses the ore, since it left the hand at the start.
            if (item.ItemName != SteelOre || RandomSource.Shared.Range(0, 100) <= (int)(PlayerLevelFunctions.GetPlayerLevel(Skill) * SteelChancePerLevel))
            {
                timeToFinishCooking = 0f;
                timeToFinishBurning = now + TakeWindow;
                Say(Label(item) + " " + Translate("has been smelted") + ".");
            }
            else
            {
                Clear();
                Say(item.ItemName + " " + Translate("failed to smelt") + ".");
            }
        }
        else if (timeToFinishBurning != 0f && timeToFinishBurning < now && item != null)
        {
            Clear();
            Say(Translate("Your") + " " + item.ItemName + " " + Translate("has melted") + ".");
        }
        ShowFire();
    }

    void ShowFire()
    {
        bool smelting = Heating;
        if (fire != null && fire.ActiveSelf != smelting) fire.SetActive(smelting);
    }

    static string Label(Inventory_Item item) => item.ShortName.Length > 0 ? item.ShortName : item.ItemName;

    public void ActivateObject()
    {
        if (Heating)
        {
            Say(Translate("You are already using this") + ".");
            return;
        }
        if (TakeWindowOpen && currentCookingItem?.ItemAfterCooked is { } result)
        {
            GiveResult(result, result.ExperienceGainAmount);
            return;
        }
        var held = InventoryItemFunctions.GetSelectedConstantInventoryItem();
        if (held.InventoryItemTypeObject != Inventory_Item.InventoryItemType.Smeltable)
        {
            Say(Translate("Nothing interesting happens") + "..");
            return;
        }
        currentCookingItem = held;
        // Sand smelts out of its bucket, which stays in the hand empty.
        if (held.isReusable != null) InventoryItemFunctions.DamageUseInventoryItem(1);
        // With a TimeToCook of 20 and level 40 this is 20 + 1 - 2 = 19 seconds from now.
        timeToFinishCooking = Time.AppTime + HeatSeconds(held);
        timeToFinishBurning = 0f;
        Say(Translate("You started to smelt") + " " + Label(held) + "..");
        if (held.isReusable == null) TakeOneFromHand();
        else ItemFeedback.RefreshHotBar();
    }
}
