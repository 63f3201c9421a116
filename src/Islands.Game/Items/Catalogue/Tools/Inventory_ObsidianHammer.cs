/*
 * Swung tool with 30000 health, filled from tools row 88.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianHammer : SteadySwingItem
{
    public Inventory_ObsidianHammer() => ToolsCatalogue.Apply(this, 88);
}
