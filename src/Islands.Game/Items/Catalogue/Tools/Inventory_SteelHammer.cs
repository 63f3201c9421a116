/*
 * Swung tool with 13000 health, filled from tools row 60.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHammer : SteadySwingItem
{
    public Inventory_SteelHammer() => ToolsCatalogue.Apply(this, 60);
}
