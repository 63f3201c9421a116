/*
 * Ranged bow made from logs and string, filled from tools row 41.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Longbow : SteadySwingItem
{
    public Inventory_Longbow() => ToolsCatalogue.Apply(this, 41);
}
