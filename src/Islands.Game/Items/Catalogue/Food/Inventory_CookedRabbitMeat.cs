/*
 * Takes row 52: hunger value 10 and 20 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedRabbitMeat : Inventory_Item
{
    public Inventory_CookedRabbitMeat() => ItemCatalogue.Apply(this, 52);
}
