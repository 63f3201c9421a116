/*
 * Applies kind 36, the window wall, one log cheaper than the door wall.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenWindowWall : Inventory_Item
{
    public Inventory_WoodenWindowWall() => ItemCatalogue.Apply(this, 36);
}
