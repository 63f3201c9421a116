/*
 * Applies catalogue id 61 to each new steel hatchet head, made from 2 steel ingots.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHatchetHead : Inventory_Item
{
    public Inventory_SteelHatchetHead() => ItemCatalogue.Apply(this, 61);
}
