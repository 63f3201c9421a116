/*
 * Stackable part of the iron shovel, filled from materials row 95.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronShovelHead : Inventory_Item
{
    public Inventory_IronShovelHead() => MaterialsCatalogue.Apply(this, 95);
}
