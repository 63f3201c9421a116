/*
 * Applies catalogue id 23 to each new iron pickaxe; its head is a separate kind, 28.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronPickaxe : SteadySwingItem
{
    public Inventory_IronPickaxe() => ItemCatalogue.Apply(this, 23);
}
