using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

public enum JobState { Idle, Running, Due, Done }

/// <summary>A station's job record as read now: its state, its item (rebuilt, amount the quantity ordered) and times.</summary>
public sealed record JobRecord(JobState State, Inventory_Item? Item, int Finish, int Total)
{
    public int Quantity => Item?.ItemAmount ?? 0;

    /// <summary>The units a take gives.</summary>
    public long Units => Item == null ? 0 : (long)Item.ItemAmount * Math.Max(1, Item.AmountCrafted);
}

/// <summary>
/// The one timed job of each station window, kept in per-game variables whose times are game timestamps, so a
/// job goes on while the game is closed. Start, read, mark done and take, each reading the record at that moment.
/// </summary>
public static class StationJobs
{
    public const int Done = -1;
    const string Empty = "empty";

    static string Game => CurrentGame.Id;

    public static int Now => TimeFunctions.GetUnixTimestamp();

    /// <summary>
    /// Seconds per unit: a crafting job's time is the kind's own at every level; brewing and smithing shrink with
    /// the skill's level, but never below a second, so a job always has a time to count down.
    /// </summary>
    public static int UnitSeconds(Station station, Inventory_Item recipe)
    {
        int per = (int)recipe.CraftTimePer;
        if (station.IsCrafting) return per;
        if (recipe.CraftTimePer <= 0f) return 1;
        int level = PlayerLevelFunctions.GetPlayerLevel(station.Skill);
        return Math.Max(1, per + 1 - (int)(level / recipe.CraftTimePer));
    }

    /// <summary>The job's seconds for a quantity, capped to what the record's whole numbers hold.</summary>
    public static int TotalSeconds(Station station, Inventory_Item recipe, int quantity) =>
        Cap((long)quantity * UnitSeconds(station, recipe));

    static int Cap(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>
    /// The record now. A damaged record (a finish time set with no readable job) is logged and cleared; a finish time
    /// further ahead than the job's total (the clock was set back) is brought back to now plus the total.
    /// </summary>
    public static JobRecord Read(Station station)
    {
        int finish = GameMemory.GetInt(Game, station.FinishKey);
        string text = GameMemory.GetString(Game, station.JobKey);
        if (finish == 0) return new JobRecord(JobState.Idle, null, 0, 0);
        var item = Rebuild(text);
        if (item == null)
        {
            Log.Warn($"The {station.Skill} job record is damaged (job \"{text}\", finish time {finish}); the station is idle again");
            Clear(station);
            return new JobRecord(JobState.Idle, null, 0, 0);
        }
        int total = Math.Max(0, GameMemory.GetInt(Game, station.TotalKey));
        if (finish < 0) return new JobRecord(JobState.Done, item, Done, total);
        int now = Now;
        if ((long)finish - now > total)
        {
            finish = Cap((long)now + total);
            GameMemory.Set(Game, station.FinishKey, finish);
        }
        return new JobRecord(finish <= now ? JobState.Due : JobState.Running, item, finish, total);
    }

    /// <summary>The job item of a job text: a fresh item of a known kind with its quantity, or null.</summary>
    static Inventory_Item? Rebuild(string text)
    {
        if (text.Length == 0) return null;
        var item = InventoryItemFunctions.ParseInventoryItemsFromString(text)[0];
        return item.ItemName == Empty || item.ItemAmount < 1 ? null : item;
    }

    /// <summary>
    /// Starts a job of <paramref name="quantity"/> units when the station is idle and the inventory holds every
    /// ingredient now; otherwise nothing is removed or written. A busy station says so.
    /// </summary>
    public static bool Start(Station station, Inventory_Item recipe, int quantity, bool admin)
    {
        if (quantity < 1) return false;
        if (Read(station).State != JobState.Idle)
        {
            ItemFeedback.Chat(Languages.Translate("You are already using this") + ".");
            return false;
        }
        if (!StationRecipes.Deduct(station, recipe, quantity)) return false;
        string itemText = InventoryItemFunctions.ChangeItemAmountReturnItemString(recipe, quantity);
        int now = Now;
        int total = TotalSeconds(station, recipe, quantity);
        bool shortcut = StationRecipes.IsCreative || (station.IsCrafting && admin);
        GameMemory.Set(Game, station.JobKey, itemText);
        GameMemory.Set(Game, station.FinishKey, Cap((long)now + (shortcut ? 1 : total)));
        GameMemory.Set(Game, station.StartKey, now);
        GameMemory.Set(Game, station.TotalKey, total);
        return true;
    }

    /// <summary>Marks a due job as seen done.</summary>
    public static void MarkDone(Station station, Inventory_Item item)
    {
        GameMemory.Set(Game, station.FinishedKey, InventoryItemFunctions.GetThisInventoryItemString(item));
        GameMemory.Set(Game, station.FinishKey, Done);
    }

    /// <summary>
    /// Moves a finished job's units into the inventory and clears the record in the same call. Only a readable job
    /// that is due or done is taken, and only when every unit fits; otherwise nothing changes.
    /// </summary>
    public static bool Take(Station station)
    {
        var job = Read(station);
        if (job.State is not (JobState.Due or JobState.Done) || job.Item == null) return false;
        var kind = job.Item;
        long units = job.Units;
        if (!Fits(kind, units))
        {
            ItemFeedback.StatusWarning(Languages.Translate("You have no empty slots in inventory to take this item") + ".");
            return false;
        }
        if (kind.ItemIsStackable)
        {
            kind.ItemAmount = Cap(units);
            if (InventoryItemFunctions.AddItemToInventory(kind) == null) return false;
        }
        else
        {
            for (long i = 0; i < units; i++)
            {
                var unit = InventoryItemFunctions.GetItemTypeFromID(kind.ItemID);
                unit.ItemAmount = 1;
                unit.CurrentHealth = kind.CurrentHealth;
                InventoryItemFunctions.AddItemToInventory(unit);
            }
        }
        PlayerLevelFunctions.AddPlayerExperience(station.Skill, kind.ExperienceGainAmount);
        Clear(station);
        string name = units == 1 ? kind.ItemName : kind.PluralName;
        ItemFeedback.Chat($"{Languages.Translate(station.TakeOpening)} {units} {name}.");
        return true;
    }

    /// <summary>Room for every unit: a stack joins its kind's cell or one empty cell; other kinds need an empty cell each.</summary>
    static bool Fits(Inventory_Item kind, long units)
    {
        var cells = InventoryItemFunctions.GetInventoryItems(0);
        if (kind.ItemIsStackable) return InventoryItemFunctions.GetFirstEmptyOrStackableInventorySlotNumber(cells, kind) >= 0;
        return cells.Count(c => c.ItemName == Empty) >= units;
    }

    public static void Clear(Station station)
    {
        GameMemory.Set(Game, station.JobKey, "");
        GameMemory.Set(Game, station.FinishKey, 0);
        GameMemory.Set(Game, station.StartKey, 0);
        GameMemory.Set(Game, station.TotalKey, 0);
    }

    /// <summary>The seconds left of a job: finish time minus now, never above the total; done jobs have none.</summary>
    public static int SecondsLeft(int finish, int total) =>
        finish <= 0 ? 0 : (int)Math.Clamp((long)finish - Now, 0, Math.Max(0, total));

    /// <summary>The bar's share for the seconds left of a total, 0 to 1; 0 for a total of 0.</summary>
    public static float Fraction(int left, int total) => HudParts.Fraction(left, total);
}
