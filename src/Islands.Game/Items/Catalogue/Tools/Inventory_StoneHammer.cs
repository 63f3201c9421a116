/*
 * Applies catalogue id 32 to each new stone hammer, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StoneHammer : SteadySwingItem
{
    public Inventory_StoneHammer() => ItemCatalogue.Apply(this, 32);
}
