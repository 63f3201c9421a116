/*
 * Takes row 124: hunger value 50 and 50 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedRhinoMeat : Inventory_Item
{
    public Inventory_CookedRhinoMeat() => ItemCatalogue.Apply(this, 124);
}
