/*
 * Stackable ingredient of the wooden arrow, filled from materials row 46.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Feather : Inventory_Item
{
    public Inventory_Feather() => MaterialsCatalogue.Apply(this, 46);
}
