/*
 * Digging tool with 30000 health, filled from tools row 99.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianShovel : SteadySwingItem
{
    public Inventory_ObsidianShovel() => ToolsCatalogue.Apply(this, 99);
}
