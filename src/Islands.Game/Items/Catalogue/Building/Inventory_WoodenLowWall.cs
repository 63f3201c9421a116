/*
 * Applies kind 37, the cheapest wall piece at two logs.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenLowWall : Inventory_Item
{
    public Inventory_WoodenLowWall() => ItemCatalogue.Apply(this, 37);
}
