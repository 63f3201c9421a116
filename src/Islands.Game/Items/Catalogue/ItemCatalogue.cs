namespace Islands.Game.Items;

/// <summary>Every kind of every catalogue, found by number: what a kind's constructor applies to itself.</summary>
public static class ItemCatalogue
{
    public static readonly ItemKind[] Kinds =
    [
        .. ToolsCatalogue.Kinds,
        .. ClothingCatalogue.Kinds,
        .. FoodCatalogue.Kinds,
        .. BrewCatalogue.Kinds,
        .. VesselCatalogue.Kinds,
        .. BuildingCatalogue.Kinds,
        .. MaterialsCatalogue.Kinds,
    ];

    static readonly Dictionary<int, ItemKind> ById = Kinds.ToDictionary(k => k.Id);

    /// <summary>Makes <paramref name="item"/> a new item of the kind numbered <paramref name="id"/>.</summary>
    public static void Apply(Inventory_Item item, int id) => ById[id].Apply(item);
}
