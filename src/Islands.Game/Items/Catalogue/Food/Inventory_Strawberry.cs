/*
 * Takes row 58: hunger value 3, and feedable to animals.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Strawberry : Inventory_Item
{
    public Inventory_Strawberry() => ItemCatalogue.Apply(this, 58);
}
