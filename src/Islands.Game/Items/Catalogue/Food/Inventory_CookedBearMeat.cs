/*
 * Takes row 13: hunger value 30 and 80 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedBearMeat : Inventory_Item
{
    public Inventory_CookedBearMeat() => ItemCatalogue.Apply(this, 13);
}
