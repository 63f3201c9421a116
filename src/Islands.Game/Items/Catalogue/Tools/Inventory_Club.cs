/*
 * Swung tool without wear or recipe, filled from tools row 82.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Club : SteadySwingItem
{
    public Inventory_Club() => ToolsCatalogue.Apply(this, 82);
}
