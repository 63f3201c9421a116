/*
 * Takes row 115, the ingredient a Temperature resist brew needs.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CrushedHoundHorn : Inventory_Item
{
    public Inventory_CrushedHoundHorn() => ItemCatalogue.Apply(this, 115);
}
