/*
 * Builds the cooked rabbit meat from food row 52, restoring 10 hunger.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedRabbitMeat : Inventory_Item
{
    public Inventory_CookedRabbitMeat() => FoodCatalogue.Apply(this, 52);
}
