/*
 * Stackable ingredient of the wooden arrow, filled from materials row 72.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenStick : Inventory_Item
{
    public Inventory_WoodenStick() => MaterialsCatalogue.Apply(this, 72);
}
