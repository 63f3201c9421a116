/*
 * Swung tool with 8000 health, filled from tools row 31.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronHammer : SteadySwingItem
{
    public Inventory_IronHammer() => ToolsCatalogue.Apply(this, 31);
}
