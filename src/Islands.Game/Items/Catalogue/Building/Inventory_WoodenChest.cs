/*
 * Applies kind 40, the only deployable whose row turns on item storage.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenChest : Inventory_Item
{
    public Inventory_WoodenChest() => ItemCatalogue.Apply(this, 40);
}
