/*
 * Digging tool with 13000 health, filled from tools row 98.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelShovel : SteadySwingItem
{
    public Inventory_SteelShovel() => ToolsCatalogue.Apply(this, 98);
}
