/*
 * Fills itself from building row 36; three logs make one.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenWindowWall : Inventory_Item
{
    public Inventory_WoodenWindowWall() => BuildingCatalogue.Apply(this, 36);
}
