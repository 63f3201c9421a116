/*
 * Takes row 56, which cooks into Cooked beef.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawBeef : Inventory_Item
{
    public Inventory_RawBeef() => ItemCatalogue.Apply(this, 56);
}
