/*
 * Applies catalogue id 62 to each new steel pickaxe head, made from 3 steel ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelPickaxeHead : Inventory_Item
{
    public Inventory_SteelPickaxeHead() => ItemCatalogue.Apply(this, 62);
}
