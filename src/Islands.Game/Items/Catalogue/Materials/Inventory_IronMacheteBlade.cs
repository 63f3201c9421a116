/*
 * Stackable part of the iron machete, filled from materials row 65.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronMacheteBlade : Inventory_Item
{
    public Inventory_IronMacheteBlade() => MaterialsCatalogue.Apply(this, 65);
}
