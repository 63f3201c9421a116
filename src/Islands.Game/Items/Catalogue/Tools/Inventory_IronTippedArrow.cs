/*
 * Applies catalogue id 76 to each new iron-tipped arrow, a plain Inventory_Item unlike the bows.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronTippedArrow : Inventory_Item
{
    public Inventory_IronTippedArrow() => ItemCatalogue.Apply(this, 76);
}
