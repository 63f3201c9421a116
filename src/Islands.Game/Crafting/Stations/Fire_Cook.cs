/*
 * Runs a firepit on two timers shared by Update and ActivateObject, where 0 means off. Using it
 * with a cookable item in hand takes one unit and starts the heating timer; once that passes,
 * Update replaces it with the take window, and a use inside the window hands over the result
 * through TakeCooked. When the window runs out, Update clears the station and the heated item is
 * lost. TimeToDie runs apart from these and ends the firepit itself, even in the middle of
 * heating.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// A placed firepit: heats the held item, gives back its result within 60 s, and burns out 900 s after it was
/// made, taking its record and whatever it holds with it.
/// </summary>
public sealed class Fire_Cook : HeatedStation
{
    public const float Lifetime = 900f;
    public const string SteelBowlOfWater = "Steel bowl of water";
    const int BowlExperience = 15;
    const float SizzleVolume = 0.075f;

    public float TimeToDie;
    public AudioClip? sizzleCookSound;

    protected override string Skill => "Cooking";

    protected override void Awake()
    {
        // Counted from Awake in application seconds: a firepit that wakes at 100 s is due to burn
        // out once the clock passes 1000 s.
        TimeToDie = Time.AppTime + Lifetime;
        sizzleCookSound ??= StationSounds.Sizzle;
    }

    /// <summary>A firepit that was never placed (a scene's own, without a record) does not burn out.</summary>
    protected override void Update()
    {
        float now = Time.AppTime;
        if (timeToFinishCooking != 0f && timeToFinishCooking < now && currentCookingItem != null)
        {
            timeToFinishCooking = 0f;
            timeToFinishBurning = now + TakeWindow;
            Say(currentCookingItem.ItemName + " " + Translate("has been heated") + ".");
        }
        if (timeToFinishBurning != 0f && timeToFinishBurning < now) Clear();
        if (TimeToDie < now && DeploySaving.PlacedRecordOf(GameObject) is { } saving)
        {
            saving.KillDeploy();
            Destroy(GameObject);
        }
    }

    public void ActivateObject()
    {
        if (Heating)
        {
            Say(Translate("You are already using this") + ".");
            return;
        }
        if (TakeWindowOpen && currentCookingItem != null)
        {
            TakeCooked(currentCookingItem);
            return;
        }
        var held = InventoryItemFunctions.GetSelectedConstantInventoryItem();
        if (!held.isCookable)
        {
            Say(Translate("Nothing interesting happens") + "..");
            return;
        }
        currentCookingItem = held;
        // A window that has expired but was not yet cleared by Update would otherwise make the
        // next Update wipe the item just put on.
        timeToFinishBurning = 0f;
        timeToFinishCooking = Time.AppTime + HeatSeconds(held);
        Art.SoundManager.Instance?.PlaySound(sizzleCookSound, SizzleVolume);
        Say(Translate("You started to heat") + " " + held.ItemName + "..");
        TakeOneFromHand();
    }

    /// <summary>A heated bowl of water gives the bowl back and what boiled out of it, only when both fit.</summary>
    void TakeCooked(Inventory_Item item)
    {
        if (item.ItemName != SteelBowlOfWater)
        {
            if (item.ItemAfterCooked != null) GiveResult(item.ItemAfterCooked, item.ItemAfterCooked.ExperienceGainAmount);
            return;
        }
        var result = item.ItemAfterCooked;
        bool hasResult = result != null && result.ItemName != Empty;
        // Both are checked before either is given. If the bowl went in and the result then did not
        // fit, the station would stay loaded and the next use would give another bowl.
        if (!BowlAndResultFit(result, hasResult))
        {
            InventoryItemFunctions.ReportFullInventory();
            return;
        }
        InventoryItemFunctions.AddItemToInventory(new Inventory_SteelBowl());
        if (hasResult) GiveResult(result!, BowlExperience);
        else
        {
            Player.PlayerLevelFunctions.AddPlayerExperience(Skill, BowlExperience);
            Say(Translate("You take back your empty bowl") + ".");
            Clear();
        }
    }

    /// <summary>
    /// Tries both on one list that is not written back, the bowl first, so the result has to fit in
    /// what the bowl leaves.
    /// </summary>
    static bool BowlAndResultFit(Inventory_Item? result, bool hasResult)
    {
        var cells = InventoryItemFunctions.GetInventoryItems(0);
        if (InventoryItemFunctions.AddItemToCustomInventory(cells, new Inventory_SteelBowl()) == null) return false;
        return !hasResult || InventoryItemFunctions.AddItemToCustomInventory(cells, InventoryItemFunctions.GetItemTypeFromID(result!.ItemID)) != null;
    }
}
