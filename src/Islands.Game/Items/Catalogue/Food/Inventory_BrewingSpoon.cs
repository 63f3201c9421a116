/*
 * Takes row 108: stackable, degradable, starting at 600 health.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BrewingSpoon : Inventory_Item
{
    public Inventory_BrewingSpoon() => ItemCatalogue.Apply(this, 108);
}
