/*
 * Swung weapon with 35000 health, filled from tools row 87.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianMachete : SteadySwingItem
{
    public Inventory_ObsidianMachete() => ToolsCatalogue.Apply(this, 87);
}
