/*
 * Applies catalogue id 46 to each new feather, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Feather : Inventory_Item
{
    public Inventory_Feather() => ItemCatalogue.Apply(this, 46);
}
