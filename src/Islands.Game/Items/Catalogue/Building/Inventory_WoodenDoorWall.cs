/*
 * Applies kind 33, the wall with a door; the separate door is kind 39.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenDoorWall : Inventory_Item
{
    public Inventory_WoodenDoorWall() => ItemCatalogue.Apply(this, 33);
}
