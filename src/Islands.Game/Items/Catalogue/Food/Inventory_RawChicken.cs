/*
 * Builds the raw chicken from food row 55, with a cook time of 4.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawChicken : Inventory_Item
{
    public Inventory_RawChicken() => FoodCatalogue.Apply(this, 55);
}
