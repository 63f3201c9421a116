/*
 * Applies catalogue id 88 to each new obsidian hammer, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianHammer : SteadySwingItem
{
    public Inventory_ObsidianHammer() => ItemCatalogue.Apply(this, 88);
}
