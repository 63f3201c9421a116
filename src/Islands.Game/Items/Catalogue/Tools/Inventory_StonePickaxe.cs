/*
 * Applies catalogue id 10 to each new stone pickaxe, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StonePickaxe : SteadySwingItem
{
    public Inventory_StonePickaxe() => ItemCatalogue.Apply(this, 10);
}
