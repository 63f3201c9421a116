/*
 * Stackable material that iron ore smelts into, filled from materials row 22.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronIngot : Inventory_Item
{
    public Inventory_IronIngot() => MaterialsCatalogue.Apply(this, 22);
}
