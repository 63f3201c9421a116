/*
 * Builds the raw elephant meat from food row 127, with a cook time of 10.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawElephantMeat : Inventory_Item
{
    public Inventory_RawElephantMeat() => FoodCatalogue.Apply(this, 127);
}
