/*
 * Applies catalogue id 90 to each new obsidian hatchet, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianHatchet : SteadySwingItem
{
    public Inventory_ObsidianHatchet() => ItemCatalogue.Apply(this, 90);
}
