/*
 * Takes row 9, including its recipe of 1 Wheat, 2 Apple.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ApplePie : Inventory_Item
{
    public Inventory_ApplePie() => ItemCatalogue.Apply(this, 9);
}
