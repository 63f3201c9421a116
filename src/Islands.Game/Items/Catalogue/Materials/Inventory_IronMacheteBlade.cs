/*
 * Applies catalogue id 65 to each new iron machete blade, made from 5 iron ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronMacheteBlade : Inventory_Item
{
    public Inventory_IronMacheteBlade() => ItemCatalogue.Apply(this, 65);
}
