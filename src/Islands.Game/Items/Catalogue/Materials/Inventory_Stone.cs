/*
 * Applies catalogue id 11 to each new stone, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Stone : Inventory_Item
{
    public Inventory_Stone() => ItemCatalogue.Apply(this, 11);
}
