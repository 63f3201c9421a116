using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The brewing station's lists and rules.</summary>
public static class BrewingRecipes
{
    public static List<Inventory_Item> GetBrewableItems(string _category) => StationRecipes.List(Station.Brewing, _category);

    public static int GetQuantityCanBrew(Inventory_Item _item) => StationRecipes.Quantity(Station.Brewing, _item);

    /// <summary>Takes the ingredients of the quantity ordered (the item's <c>ItemAmount</c>); false, with nothing taken, when any is short.</summary>
    public static bool DeductItemRecipeFromInventory(Inventory_Item _item) => StationRecipes.Deduct(Station.Brewing, _item, _item.ItemAmount);
}
