/*
 * Builds the raw rhino meat from food row 123, also used in the defense brew.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawRhinoMeat : Inventory_Item
{
    public Inventory_RawRhinoMeat() => FoodCatalogue.Apply(this, 123);
}
