/*
 * Applies catalogue id 18 to each new bear fur, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BearFur : Inventory_Item
{
    public Inventory_BearFur() => ItemCatalogue.Apply(this, 18);
}
