/*
 * Swung tool for trees and cactus, filled from tools row 3.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StoneHatchet : SteadySwingItem
{
    public Inventory_StoneHatchet() => ToolsCatalogue.Apply(this, 3);
}
