/*
 * Swung tool made from logs and string, filled from tools row 93.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenPaddle : SteadySwingItem
{
    public Inventory_WoodenPaddle() => ToolsCatalogue.Apply(this, 93);
}
