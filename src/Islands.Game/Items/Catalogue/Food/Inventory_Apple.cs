/*
 * Takes row 1: stackable food with a hunger value of 3.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Apple : Inventory_Item
{
    public Inventory_Apple() => ItemCatalogue.Apply(this, 1);
}
