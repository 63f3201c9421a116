/*
 * The one fishing rod among the tools, filled from tools row 169.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FlyFishingRod : SteadySwingItem
{
    public Inventory_FlyFishingRod() => ToolsCatalogue.Apply(this, 169);
}
