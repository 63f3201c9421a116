/*
 * Builds the apple pie from food row 9, crafted from wheat and apples.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ApplePie : Inventory_Item
{
    public Inventory_ApplePie() => FoodCatalogue.Apply(this, 9);
}
