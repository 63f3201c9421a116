/*
 * Applies catalogue id 134 to each new ivory-tipped arrow; the tip alone is kind 133.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IvoryTippedArrow : Inventory_Item
{
    public Inventory_IvoryTippedArrow() => ItemCatalogue.Apply(this, 134);
}
