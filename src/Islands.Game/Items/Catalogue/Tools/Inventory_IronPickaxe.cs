/*
 * Swung tool for rock, filled from tools row 23.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronPickaxe : SteadySwingItem
{
    public Inventory_IronPickaxe() => ToolsCatalogue.Apply(this, 23);
}
