/*
 * Stackable material without a recipe, worth 45 experience, filled from materials row 6.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronBar : Inventory_Item
{
    public Inventory_IronBar() => MaterialsCatalogue.Apply(this, 6);
}
