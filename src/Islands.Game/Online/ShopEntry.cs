using System.Globalization;
using Islands.Game.Items;

namespace Islands.Game.Online;

/// <summary>
/// One shop entry, "name;amount" with its price. Four entry names stand for fixed kinds; any other is a kind's
/// own name. An entry that names no kind, has no whole amount of 1 or more or a price under 1 is not valid.
/// </summary>
public readonly record struct ShopEntry(string Name, int Amount, int Price)
{
    static readonly (string Name, Func<Inventory_Item> Make)[] FixedKinds =
    [
        ("iron ore", () => new Inventory_IronOre()),
        ("lead",     () => new Inventory_LeadOre()),
        ("coal",     () => new Inventory_Coal()),
        ("obsidian", () => new Inventory_Obsidian()),
    ];

    /// <summary>A new item of the entry's kind and amount; the empty item when the name names no kind.</summary>
    public Inventory_Item MakeItem()
    {
        string name = Name;
        var item = Array.Find(FixedKinds, k => k.Name == name).Make?.Invoke() ?? InventoryItemList.getItemClass(name);
        if (item is not Inventory_Empty) item.ItemAmount = Amount;
        return item;
    }

    /// <summary>Entry <paramref name="type"/> of the scene's lists, or why it cannot be sold.</summary>
    public static bool TryRead(string[] itemsAndAmounts, int[] prices, int type, out ShopEntry entry, out string problem)
    {
        entry = default;
        if (type < 0 || type >= itemsAndAmounts.Length || type >= prices.Length)
        {
            problem = $"there is no shop entry {type}";
            return false;
        }
        string text = itemsAndAmounts[type] ?? "";
        int split = text.IndexOf(';');
        if (split < 0 || !int.TryParse(text[(split + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int amount) || amount < 1)
        {
            problem = $"shop entry {type} \"{text}\" is not a name, \";\" and an amount of 1 or more";
            return false;
        }
        entry = new ShopEntry(text[..split], amount, prices[type]);
        if (entry.Price < 1)
        {
            problem = $"shop entry {type} has the price {entry.Price}";
            return false;
        }
        if (entry.MakeItem() is Inventory_Empty)
        {
            problem = $"shop entry {type} names no item kind \"{entry.Name}\"";
            return false;
        }
        problem = "";
        return true;
    }
}
