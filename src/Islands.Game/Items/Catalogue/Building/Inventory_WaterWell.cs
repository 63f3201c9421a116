/*
 * Fills itself from building row 167, whose recipe has four ingredients.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WaterWell : Inventory_Item
{
    public Inventory_WaterWell() => BuildingCatalogue.Apply(this, 167);
}
