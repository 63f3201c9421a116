/*
 * Smeltable material that turns into an iron ingot, filled from materials row 21.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronOre : Inventory_Item
{
    public Inventory_IronOre() => MaterialsCatalogue.Apply(this, 21);
}
