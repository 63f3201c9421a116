/*
 * Stackable ingredient of bows, paddle and fishing rod, filled from materials row 70.
 */
namespace Islands.Game.Items;

public sealed class Inventory_String : Inventory_Item
{
    public Inventory_String() => MaterialsCatalogue.Apply(this, 70);
}
