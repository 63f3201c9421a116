/*
 * Applies catalogue id 69 to each new steel ore, which is crafted from iron ore and coal, then
 * smelted.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelOre : Inventory_Item
{
    public Inventory_SteelOre() => ItemCatalogue.Apply(this, 69);
}
