/*
 * Applies catalogue id 109 to each new cauldron, made from 5 iron ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Cauldron : Inventory_Item
{
    public Inventory_Cauldron() => ItemCatalogue.Apply(this, 109);
}
