/*
 * Stackable material without a recipe, filled from materials row 121.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BearBlood : Inventory_Item
{
    public Inventory_BearBlood() => MaterialsCatalogue.Apply(this, 121);
}
