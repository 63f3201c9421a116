/*
 * Takes row 54, which cooks into Cooked rabbit meat.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawRabbitMeat : Inventory_Item
{
    public Inventory_RawRabbitMeat() => ItemCatalogue.Apply(this, 54);
}
