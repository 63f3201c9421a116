/*
 * Applies catalogue id 164 to each new lead ore, which smelts into "Lead", id 147.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LeadOre : Inventory_Item
{
    public Inventory_LeadOre() => ItemCatalogue.Apply(this, 164);
}
