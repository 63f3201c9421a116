/*
 * Swung tool for rock, filled from tools row 10.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StonePickaxe : SteadySwingItem
{
    public Inventory_StonePickaxe() => ToolsCatalogue.Apply(this, 10);
}
