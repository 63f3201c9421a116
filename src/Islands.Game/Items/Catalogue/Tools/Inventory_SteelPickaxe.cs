/*
 * Swung tool for rock, filled from tools row 64.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelPickaxe : SteadySwingItem
{
    public Inventory_SteelPickaxe() => ToolsCatalogue.Apply(this, 64);
}
