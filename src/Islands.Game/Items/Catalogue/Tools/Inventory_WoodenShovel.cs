/*
 * Digging tool made from logs alone, filled from tools row 94.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenShovel : SteadySwingItem
{
    public Inventory_WoodenShovel() => ToolsCatalogue.Apply(this, 94);
}
