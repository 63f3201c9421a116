/*
 * Swung tool with 3000 health, filled from tools row 32.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StoneHammer : SteadySwingItem
{
    public Inventory_StoneHammer() => ToolsCatalogue.Apply(this, 32);
}
