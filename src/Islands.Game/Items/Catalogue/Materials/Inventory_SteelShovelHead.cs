/*
 * Applies catalogue id 97 to each new steel shovel head, made from 5 steel ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelShovelHead : Inventory_Item
{
    public Inventory_SteelShovelHead() => ItemCatalogue.Apply(this, 97);
}
