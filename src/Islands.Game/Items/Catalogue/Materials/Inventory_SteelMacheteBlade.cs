/*
 * Applies catalogue id 66 to each new steel machete blade, made from 5 steel ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelMacheteBlade : Inventory_Item
{
    public Inventory_SteelMacheteBlade() => ItemCatalogue.Apply(this, 66);
}
