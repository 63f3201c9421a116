/*
 * Builds the raw beef from food row 56, with a cook time of 6.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawBeef : Inventory_Item
{
    public Inventory_RawBeef() => FoodCatalogue.Apply(this, 56);
}
