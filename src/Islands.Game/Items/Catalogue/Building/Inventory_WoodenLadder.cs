/*
 * Applies kind 168, the highest id among the deployables' rows.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenLadder : Inventory_Item
{
    public Inventory_WoodenLadder() => ItemCatalogue.Apply(this, 168);
}
