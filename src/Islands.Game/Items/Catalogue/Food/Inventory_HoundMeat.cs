/*
 * Takes row 86: hunger value 80 and 80 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HoundMeat : Inventory_Item
{
    public Inventory_HoundMeat() => ItemCatalogue.Apply(this, 86);
}
