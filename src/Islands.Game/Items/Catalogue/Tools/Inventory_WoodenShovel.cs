/*
 * Applies catalogue id 94 to each new wooden shovel, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenShovel : SteadySwingItem
{
    public Inventory_WoodenShovel() => ItemCatalogue.Apply(this, 94);
}
