/*
 * Stackable material without a recipe, filled from materials row 117.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ElephantBrain : Inventory_Item
{
    public Inventory_ElephantBrain() => MaterialsCatalogue.Apply(this, 117);
}
