/*
 * Cookable material shown as "Log", which recipes call it, filled from materials row 7.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodLogs : Inventory_Item
{
    public Inventory_WoodLogs() => MaterialsCatalogue.Apply(this, 7);
}
