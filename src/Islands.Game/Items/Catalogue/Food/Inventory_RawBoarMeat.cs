/*
 * Builds the raw boar meat from food row 15, with a cook time of 6.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawBoarMeat : Inventory_Item
{
    public Inventory_RawBoarMeat() => FoodCatalogue.Apply(this, 15);
}
