/*
 * Stackable part of the iron pickaxe, filled from materials row 28.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronPickaxeHead : Inventory_Item
{
    public Inventory_IronPickaxeHead() => MaterialsCatalogue.Apply(this, 28);
}
