using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>
/// The rules every station window applies to its lists: what a tab offers, how many units the inventory allows,
/// and taking the ingredients when a job starts. The inventory is read once per call and counted by name.
/// </summary>
public static class StationRecipes
{
    public const string PestleAndMortar = "Pestle and mortar";
    public const int CreativeQuantity = 10;
    const int PestleCountsAs = 1000;
    const string Empty = "empty";

    public static bool IsCreative => GameMemory.GetString(CurrentGame.Id, SaveKeys.CurrentMode) == "creative";

    /// <summary>The player's units by item name, from one read of the inventory text.</summary>
    public static Dictionary<string, int> InventoryCounts()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var cell in InventoryItemFunctions.GetInventoryItems(0))
        {
            if (cell.ItemName == Empty) continue;
            counts[cell.ItemName] = counts.GetValueOrDefault(cell.ItemName) + cell.ItemAmount;
        }
        return counts;
    }

    /// <summary>Fresh entries of the tab with this key, each with <c>ItemAmount</c> the quantity makeable now; empty for an unknown key.</summary>
    public static List<Inventory_Item> List(Station station, string key)
    {
        var tab = RecipeTabs.ByKey(station, key);
        var list = new List<Inventory_Item>();
        if (tab == null) return list;
        var counts = IsCreative ? null : InventoryCounts();
        foreach (var make in tab.Entries)
        {
            var entry = make();
            entry.ItemAmount = counts == null ? CreativeQuantity : Quantity(station, entry, counts);
            list.Add(entry);
        }
        return list;
    }

    public static int Quantity(Station station, Inventory_Item recipe) =>
        IsCreative ? CreativeQuantity : Quantity(station, recipe, InventoryCounts());

    /// <summary>The units of the recipe the counts allow: the smallest whole share over its ingredients; -1 without any.</summary>
    public static int Quantity(Station station, Inventory_Item recipe, IReadOnlyDictionary<string, int> counts)
    {
        int result = -1;
        foreach (var part in recipe.ItemsNeededToCraft)
        {
            if (part.ItemName == Empty) continue;
            int have = station.IsCrafting && part.ItemName == PestleAndMortar ? PestleCountsAs : counts.GetValueOrDefault(part.ItemName);
            int q = part.ItemAmount < 1 ? 0 : have / part.ItemAmount;
            if (result == -1 || q < result) result = q;
        }
        return result;
    }

    /// <summary>
    /// Takes the ingredients of <paramref name="quantity"/> units, in recipe order, first cells first. Everything is
    /// checked against the inventory first: when anything is short nothing is removed and the answer is false.
    /// At a crafting station a kept tool is not removed, and the pestle need not be there at all.
    /// </summary>
    public static bool Deduct(Station station, Inventory_Item recipe, int quantity)
    {
        if (quantity < 1) return false;
        if (IsCreative) return true;
        var counts = InventoryCounts();
        var removals = new List<(Inventory_Item Part, int Amount)>();
        foreach (var part in recipe.ItemsNeededToCraft)
        {
            if (part.ItemName == Empty) continue;
            bool kept = station.IsCrafting && !part.DoesDeductWhenCrafted;
            if (kept && part.ItemName == PestleAndMortar) continue;
            long need = kept ? part.ItemAmount : (long)part.ItemAmount * quantity;
            if (counts.GetValueOrDefault(part.ItemName) < need) return false;
            if (!kept) removals.Add((part, (int)need));
        }
        foreach (var (part, amount) in removals) InventoryItemFunctions.RemovePlayerInventoryItem(part, amount);
        ItemFeedback.RefreshHotBar();
        return true;
    }
}
