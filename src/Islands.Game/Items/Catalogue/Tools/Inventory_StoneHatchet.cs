/*
 * Applies catalogue id 3 to each new stone hatchet, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StoneHatchet : SteadySwingItem
{
    public Inventory_StoneHatchet() => ItemCatalogue.Apply(this, 3);
}
