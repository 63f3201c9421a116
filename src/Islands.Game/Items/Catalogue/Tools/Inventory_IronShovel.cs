/*
 * Digging tool with 8000 health, filled from tools row 96.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronShovel : SteadySwingItem
{
    public Inventory_IronShovel() => ToolsCatalogue.Apply(this, 96);
}
