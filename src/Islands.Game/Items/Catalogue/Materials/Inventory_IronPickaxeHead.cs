/*
 * Applies catalogue id 28 to each new iron pickaxe head, made from 3 iron ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronPickaxeHead : Inventory_Item
{
    public Inventory_IronPickaxeHead() => ItemCatalogue.Apply(this, 28);
}
