/*
 * Applies catalogue id 72 to each new wooden stick, crafted from logs five at a time.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenStick : Inventory_Item
{
    public Inventory_WoodenStick() => ItemCatalogue.Apply(this, 72);
}
