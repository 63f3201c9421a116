namespace Islands.Game.Items;

/// <summary>
/// The identity and recipe rows of one catalogue, found by kind number. Each catalogue adds its own table of values
/// on top; this part is the same for all of them.
/// </summary>
public sealed class CatalogueTable
{
    readonly Dictionary<int, ItemKind> kinds;
    readonly Dictionary<int, ItemRecipe> recipes;

    public CatalogueTable(IEnumerable<ItemKind> kinds, IEnumerable<ItemRecipe> recipes)
    {
        Kinds = kinds.ToArray();
        this.kinds = Kinds.ToDictionary(k => k.Id);
        this.recipes = recipes.ToDictionary(r => r.Id);
    }

    public IReadOnlyList<ItemKind> Kinds { get; }

    /// <summary>Sets what every kind sets: identity, one unit, and the recipe when the kind has one.</summary>
    public void Apply(Inventory_Item item, int id)
    {
        var kind = kinds[id];
        item.ItemID = kind.Id;
        item.ItemName = kind.Name;
        item.PluralName = kind.Plural;
        item.ItemTexturePath = kind.Icon;
        item.ItemDescription = kind.Description;
        item.ItemMainUsageButton = "";
        item.ItemAmount = 1;
        if (!recipes.TryGetValue(id, out var recipe)) return;
        item.ItemCraftable = true;
        item.CraftTimePer = recipe.CraftTimePer;
        item.AmountCrafted = recipe.AmountCrafted;
        item.CraftingTabType = recipe.Tab;
        foreach (var (amount, name) in recipe.Parts)
        {
            var ingredient = InventoryItemList.getItemClass(name);
            ingredient.ItemAmount = amount;
            item.ItemsNeededToCraft.Add(ingredient);
        }
    }

    /// <summary>A tag or effect list as the catalogue writes it ("enemy, tree"); "" is an empty list.</summary>
    public static List<string> List(string text) => text.Length == 0 ? new() : text.Split(", ").ToList();

    /// <summary>A fresh item of the named kind, or none for "".</summary>
    public static Inventory_Item? Item(string name) => name.Length == 0 ? null : InventoryItemList.getItemClass(name);
}
