/*
 * Stackable arrow with damage 3, filled from tools row 76.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronTippedArrow : Inventory_Item
{
    public Inventory_IronTippedArrow() => ToolsCatalogue.Apply(this, 76);
}
