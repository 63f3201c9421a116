/*
 * Stackable part of the steel hatchet, filled from materials row 61.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHatchetHead : Inventory_Item
{
    public Inventory_SteelHatchetHead() => MaterialsCatalogue.Apply(this, 61);
}
