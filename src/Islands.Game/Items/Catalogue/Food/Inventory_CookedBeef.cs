/*
 * Takes row 57: hunger value 25 and 50 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedBeef : Inventory_Item
{
    public Inventory_CookedBeef() => ItemCatalogue.Apply(this, 57);
}
