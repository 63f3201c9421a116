/*
 * Applies catalogue id 29 to each new iron hammer head, made from 1 iron ingot.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronHammerHead : Inventory_Item
{
    public Inventory_IronHammerHead() => ItemCatalogue.Apply(this, 29);
}
