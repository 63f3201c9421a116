/*
 * Stackable ingredient of cloth, made from sugar cane, filled from materials row 139.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Fiber : Inventory_Item
{
    public Inventory_Fiber() => MaterialsCatalogue.Apply(this, 139);
}
