using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Crafting;

/// <summary>
/// What the firepit and the forge share: one held item heated for a time that shrinks with a skill, then 60 s
/// to take its result. Kept in memory only; timers are application seconds.
/// </summary>
public abstract class HeatedStation : Behaviour, IInUse
{
    public const float TakeWindow = 60f;
    protected const string Empty = "empty";

    public Inventory_Item? currentCookingItem;
    public float timeToFinishCooking;
    public float timeToFinishBurning;

    protected abstract string Skill { get; }

    /// <summary>
    /// Seconds to heat an item: its own time less a share of the skill's level, never below a second, so that a
    /// high level neither makes the time negative nor lands the end on 0, which reads as "not heating".
    /// </summary>
    public static int HeatSeconds(Inventory_Item item, int level)
    {
        if (item.TimeToCook <= 0f) return 1;
        return Math.Max(1, (int)item.TimeToCook + 1 - (int)(level / item.TimeToCook));
    }

    protected int HeatSeconds(Inventory_Item item) => HeatSeconds(item, PlayerLevelFunctions.GetPlayerLevel(Skill));

    /// <summary>Busy while an item is on it or either timer runs: it cannot be taken back then.</summary>
    public bool checkIfBusy() => currentCookingItem != null || timeToFinishCooking != 0f || timeToFinishBurning != 0f;

    public bool InUse() => checkIfBusy();

    /// <summary>A swing landing on the station does nothing to it.</summary>
    public void TryCook() { }

    protected bool Heating => timeToFinishCooking != 0f && timeToFinishCooking > Time.AppTime && currentCookingItem != null;

    protected bool TakeWindowOpen => timeToFinishBurning != 0f && timeToFinishBurning > Time.AppTime;

    protected void Clear()
    {
        currentCookingItem = null;
        timeToFinishCooking = 0f;
        timeToFinishBurning = 0f;
    }

    protected static string Translate(string text) => Languages.Translate(text);

    protected static void Say(string text) => ItemFeedback.Chat(text);

    /// <summary>Gives the result with the skill's experience; false (the inventory said it is full) leaves everything as it was.</summary>
    protected bool GiveResult(Inventory_Item result, int experience)
    {
        if (InventoryItemFunctions.AddItemToInventory(result) == null) return false;
        PlayerLevelFunctions.AddPlayerExperience(Skill, experience);
        Say(Translate("You take") + " " + result.ItemName + ".");
        Clear();
        return true;
    }

    /// <summary>One unit leaves the held cell and the hot bar shows it.</summary>
    protected static void TakeOneFromHand()
    {
        int cell = InventoryItemFunctions.GetSelectedConstantInventoryCellNum();
        var list = InventoryItemFunctions.GetInventoryItems(0);
        InventoryItemFunctions.RemoveInventoryItemAtSlotNumber(list, cell, 1);
        InventoryItemFunctions.SetInventoryItems(list);
        ItemFeedback.RefreshHotBar();
    }
}
