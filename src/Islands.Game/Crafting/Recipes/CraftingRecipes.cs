using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The crafting station's lists and rules. A "Pestle and mortar" counts as plenty and is never taken; kept tools are counted but stay.</summary>
public static class CraftingRecipes
{
    public static List<Inventory_Item> GetCraftableItems(string _category) => StationRecipes.List(Station.Crafting, _category);

    public static int GetQuantityCanCraft(Inventory_Item _item) => StationRecipes.Quantity(Station.Crafting, _item);

    /// <summary>Takes the ingredients of the quantity ordered (the item's <c>ItemAmount</c>); false, with nothing taken, when any is short.</summary>
    public static bool DeductItemRecipeFromInventory(Inventory_Item _item) => StationRecipes.Deduct(Station.Crafting, _item, _item.ItemAmount);
}
