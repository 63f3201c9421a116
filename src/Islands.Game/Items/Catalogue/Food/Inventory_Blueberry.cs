/*
 * Takes row 14: hunger value 3, and feedable to animals.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Blueberry : Inventory_Item
{
    public Inventory_Blueberry() => ItemCatalogue.Apply(this, 14);
}
