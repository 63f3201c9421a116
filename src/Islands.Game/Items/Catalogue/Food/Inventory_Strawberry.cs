/*
 * Builds the strawberry from food row 58, which can be fed to animals.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Strawberry : Inventory_Item
{
    public Inventory_Strawberry() => FoodCatalogue.Apply(this, 58);
}
