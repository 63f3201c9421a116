/*
 * Applies catalogue id 169 to each new fly fishing rod, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FlyFishingRod : SteadySwingItem
{
    public Inventory_FlyFishingRod() => ItemCatalogue.Apply(this, 169);
}
