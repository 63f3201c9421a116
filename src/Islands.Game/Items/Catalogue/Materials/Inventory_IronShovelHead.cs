/*
 * Applies catalogue id 95 to each new iron shovel head, made from 5 iron ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronShovelHead : Inventory_Item
{
    public Inventory_IronShovelHead() => ItemCatalogue.Apply(this, 95);
}
