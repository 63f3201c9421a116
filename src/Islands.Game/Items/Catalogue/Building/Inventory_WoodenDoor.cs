/*
 * Applies kind 39, the door alone; the wall with a door is kind 33.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenDoor : Inventory_Item
{
    public Inventory_WoodenDoor() => ItemCatalogue.Apply(this, 39);
}
