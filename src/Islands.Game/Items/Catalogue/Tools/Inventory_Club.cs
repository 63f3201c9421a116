/*
 * Applies catalogue id 82 to each new club, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Club : SteadySwingItem
{
    public Inventory_Club() => ItemCatalogue.Apply(this, 82);
}
