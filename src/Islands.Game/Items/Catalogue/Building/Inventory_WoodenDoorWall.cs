/*
 * Fills itself from building row 33; its door is included.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenDoorWall : Inventory_Item
{
    public Inventory_WoodenDoorWall() => BuildingCatalogue.Apply(this, 33);
}
