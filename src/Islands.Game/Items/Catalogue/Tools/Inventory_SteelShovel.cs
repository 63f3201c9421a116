/*
 * Applies catalogue id 98 to each new steel shovel; its head is a separate kind, 97.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelShovel : SteadySwingItem
{
    public Inventory_SteelShovel() => ItemCatalogue.Apply(this, 98);
}
