/*
 * Takes row 16: hunger value 20 and 38 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedBoarMeat : Inventory_Item
{
    public Inventory_CookedBoarMeat() => ItemCatalogue.Apply(this, 16);
}
