/*
 * Applies catalogue id 96 to each new iron shovel; its head is a separate kind, 95.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronShovel : SteadySwingItem
{
    public Inventory_IronShovel() => ItemCatalogue.Apply(this, 96);
}
