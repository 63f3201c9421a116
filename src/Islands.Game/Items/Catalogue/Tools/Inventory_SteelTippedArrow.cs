/*
 * Applies catalogue id 77 to each new steel-tipped arrow; the tip alone is kind 75.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelTippedArrow : Inventory_Item
{
    public Inventory_SteelTippedArrow() => ItemCatalogue.Apply(this, 77);
}
