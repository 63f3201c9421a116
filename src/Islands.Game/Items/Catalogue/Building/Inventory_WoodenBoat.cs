/*
 * Applies kind 91, the boat, which is takeable but doesn't stack.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBoat : Inventory_Item
{
    public Inventory_WoodenBoat() => ItemCatalogue.Apply(this, 91);
}
