/*
 * Stackable material without a recipe, filled from materials row 106.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BoneShard : Inventory_Item
{
    public Inventory_BoneShard() => MaterialsCatalogue.Apply(this, 106);
}
