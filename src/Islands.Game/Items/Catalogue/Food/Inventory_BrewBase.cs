/*
 * Takes row 112, whose reusable item is a Glass vial.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BrewBase : SteadySwingItem
{
    public Inventory_BrewBase() => ItemCatalogue.Apply(this, 112);
}
