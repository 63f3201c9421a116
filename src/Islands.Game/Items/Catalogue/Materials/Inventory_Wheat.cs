/*
 * Stackable material without a recipe, filled from materials row 8.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Wheat : Inventory_Item
{
    public Inventory_Wheat() => MaterialsCatalogue.Apply(this, 8);
}
