/*
 * Swung tool for trees and cactus, filled from tools row 90.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ObsidianHatchet : SteadySwingItem
{
    public Inventory_ObsidianHatchet() => ToolsCatalogue.Apply(this, 90);
}
