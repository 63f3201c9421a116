/*
 * Stackable base of the tipped arrows, filled from tools row 73.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenArrow : Inventory_Item
{
    public Inventory_WoodenArrow() => ToolsCatalogue.Apply(this, 73);
}
