namespace Islands.Game.Items;

/// <summary>
/// The two factories that turn a saved kind number or a kind name into a new item. Both look the key up in a
/// fixed table of constructors drawn from the catalogues; a key that names no kind gives a new empty item.
/// </summary>
public static class InventoryItemList
{
    static readonly ItemKind[] AllKinds = ItemCatalogue.Kinds;

    /// <summary>Names that scene data also uses for three kinds, besides their own.</summary>
    static readonly (string Alias, int Id)[] SecondNames =
    [
        ("Steel hatchet", 63),
        ("Obsidian hatchet", 90),
        ("Female jacket", 153),
    ];

    static readonly Dictionary<int, Func<Inventory_Item>> ById = AllKinds.ToDictionary(k => k.Id, k => k.Make);

    static readonly Dictionary<string, Func<Inventory_Item>> ByName = BuildNames();

    static Dictionary<string, Func<Inventory_Item>> BuildNames()
    {
        var names = AllKinds.ToDictionary(k => k.Name, k => k.Make, StringComparer.Ordinal);
        names.Add("empty", () => new Inventory_Empty());
        foreach (var (alias, id) in SecondNames) names.Add(alias, ById[id]);
        return names;
    }

    /// <summary>Every kind number from 1 to 169 with its constructor; the empty item (0) is not among them.</summary>
    public static IReadOnlyList<ItemKind> Kinds => AllKinds;

    /// <summary>A new item of the kind numbered <paramref name="itemID"/>; any other number gives a new empty item.</summary>
    public static Inventory_Item getItemNameFromId(int itemID) =>
        ById.TryGetValue(itemID, out var make) ? make() : new Inventory_Empty();

    /// <summary>A new item of the kind named <paramref name="itemName"/> (ordinal, case-sensitive); else a new empty item.</summary>
    public static Inventory_Item getItemClass(string itemName) =>
        itemName != null && ByName.TryGetValue(itemName, out var make) ? make() : new Inventory_Empty();
}
