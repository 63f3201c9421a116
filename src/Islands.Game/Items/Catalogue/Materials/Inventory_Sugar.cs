/*
 * Edible material shown as "Sugar cane", filled from materials row 135.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Sugar : Inventory_Item
{
    public Inventory_Sugar() => MaterialsCatalogue.Apply(this, 135);
}
