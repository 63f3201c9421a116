/*
 * Applies kind 27, the plain wall; the variants have ids 33, 36 and 37.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenWall : Inventory_Item
{
    public Inventory_WoodenWall() => ItemCatalogue.Apply(this, 27);
}
