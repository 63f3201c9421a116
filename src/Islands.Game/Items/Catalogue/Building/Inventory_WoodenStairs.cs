/*
 * Applies kind 84, costing 15 logs where the similar slopes cost five.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenStairs : Inventory_Item
{
    public Inventory_WoodenStairs() => ItemCatalogue.Apply(this, 84);
}
