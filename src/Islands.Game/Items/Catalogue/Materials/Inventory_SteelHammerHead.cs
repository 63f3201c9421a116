/*
 * Stackable part of the steel hammer, filled from materials row 59.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHammerHead : Inventory_Item
{
    public Inventory_SteelHammerHead() => MaterialsCatalogue.Apply(this, 59);
}
