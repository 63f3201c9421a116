/*
 * Applies catalogue id 92 to each new iron nail, crafted five at a time.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronNail : Inventory_Item
{
    public Inventory_IronNail() => ItemCatalogue.Apply(this, 92);
}
