/*
 * Applies catalogue id 99 to each new obsidian shovel, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianShovel : SteadySwingItem
{
    public Inventory_ObsidianShovel() => ItemCatalogue.Apply(this, 99);
}
