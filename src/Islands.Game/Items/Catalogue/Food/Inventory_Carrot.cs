/*
 * Builds the carrot, filled in by FoodCatalogue.Apply from row 2.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Carrot : Inventory_Item
{
    public Inventory_Carrot() => FoodCatalogue.Apply(this, 2);
}
