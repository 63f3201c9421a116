using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The smithing station's lists and rules.</summary>
public static class SmithingRecipes
{
    public static List<Inventory_Item> GetSmithableItems(string _category) => StationRecipes.List(Station.Smithing, _category);

    public static int GetQuantityCanSmith(Inventory_Item _item) => StationRecipes.Quantity(Station.Smithing, _item);

    /// <summary>Takes the ingredients of the quantity ordered (the item's <c>ItemAmount</c>); false, with nothing taken, when any is short.</summary>
    public static bool DeductItemRecipeFromInventory(Inventory_Item _item) => StationRecipes.Deduct(Station.Smithing, _item, _item.ItemAmount);
}
