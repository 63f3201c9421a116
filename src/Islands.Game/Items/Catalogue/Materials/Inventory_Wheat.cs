/*
 * Applies catalogue id 8 to each new wheat, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Wheat : Inventory_Item
{
    public Inventory_Wheat() => ItemCatalogue.Apply(this, 8);
}
