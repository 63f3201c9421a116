/*
 * Applies catalogue id 59 to each new steel hammer head, made from 1 steel ingot.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHammerHead : Inventory_Item
{
    public Inventory_SteelHammerHead() => ItemCatalogue.Apply(this, 59);
}
