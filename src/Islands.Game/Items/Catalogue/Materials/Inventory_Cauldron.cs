/*
 * Stackable material crafted from 5 iron ingots, filled from materials row 109.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Cauldron : Inventory_Item
{
    public Inventory_Cauldron() => MaterialsCatalogue.Apply(this, 109);
}
