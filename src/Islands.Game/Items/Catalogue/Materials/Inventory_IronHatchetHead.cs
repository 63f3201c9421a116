/*
 * Applies catalogue id 30 to each new iron hatchet head, made from 2 iron ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronHatchetHead : Inventory_Item
{
    public Inventory_IronHatchetHead() => ItemCatalogue.Apply(this, 30);
}
