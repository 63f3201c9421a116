/*
 * Takes row 128: hunger value 65 and 50 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedElephantMeat : Inventory_Item
{
    public Inventory_CookedElephantMeat() => ItemCatalogue.Apply(this, 128);
}
