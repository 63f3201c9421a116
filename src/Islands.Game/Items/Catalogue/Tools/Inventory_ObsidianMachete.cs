/*
 * Applies catalogue id 87 to each new obsidian machete, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianMachete : SteadySwingItem
{
    public Inventory_ObsidianMachete() => ItemCatalogue.Apply(this, 87);
}
