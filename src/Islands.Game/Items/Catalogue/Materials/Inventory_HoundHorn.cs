/*
 * Applies catalogue id 114 to each new hound horn, matching its MaterialsCatalogue row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HoundHorn : Inventory_Item
{
    public Inventory_HoundHorn() => ItemCatalogue.Apply(this, 114);
}
