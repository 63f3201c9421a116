/*
 * Stackable ingredient of the steel tipped arrow, filled from materials row 75.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelArrowTip : Inventory_Item
{
    public Inventory_SteelArrowTip() => MaterialsCatalogue.Apply(this, 75);
}
