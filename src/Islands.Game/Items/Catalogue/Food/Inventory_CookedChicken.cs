/*
 * Takes row 53: hunger value 15 and 30 experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedChicken : Inventory_Item
{
    public Inventory_CookedChicken() => ItemCatalogue.Apply(this, 53);
}
