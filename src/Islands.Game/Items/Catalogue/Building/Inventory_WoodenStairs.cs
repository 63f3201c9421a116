/*
 * Fills itself from building row 84; fifteen logs make one.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenStairs : Inventory_Item
{
    public Inventory_WoodenStairs() => BuildingCatalogue.Apply(this, 84);
}
