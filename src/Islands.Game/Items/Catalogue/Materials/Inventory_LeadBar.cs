/*
 * Stackable material shown as "Lead", smelted from lead ore, filled from materials row 147.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LeadBar : Inventory_Item
{
    public Inventory_LeadBar() => MaterialsCatalogue.Apply(this, 147);
}
