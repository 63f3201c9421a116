/*
 * Swung weapon with 8000 health, filled from tools row 67.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronMachete : SteadySwingItem
{
    public Inventory_IronMachete() => ToolsCatalogue.Apply(this, 67);
}
