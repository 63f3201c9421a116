/*
 * Applies catalogue id 73 to each new wooden arrow, a plain Inventory_Item like the tipped arrows.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenArrow : Inventory_Item
{
    public Inventory_WoodenArrow() => ItemCatalogue.Apply(this, 73);
}
