/*
 * Stackable material without a recipe, filled from materials row 131.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Cactus : Inventory_Item
{
    public Inventory_Cactus() => MaterialsCatalogue.Apply(this, 131);
}
