/*
 * Applies catalogue id 89 to each new obsidian pickaxe, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianPickaxe : SteadySwingItem
{
    public Inventory_ObsidianPickaxe() => ItemCatalogue.Apply(this, 89);
}
