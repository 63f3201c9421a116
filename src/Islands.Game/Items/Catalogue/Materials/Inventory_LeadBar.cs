/*
 * Applies catalogue id 147 to this kind, which the materials table names "Lead", not "Lead bar".
 */
namespace Islands.Game.Items;

public sealed class Inventory_LeadBar : Inventory_Item
{
    public Inventory_LeadBar() => ItemCatalogue.Apply(this, 147);
}
