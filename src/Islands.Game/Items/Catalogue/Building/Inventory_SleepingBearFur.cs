/*
 * Applies kind 34, a takeable bed made from a single bear fur.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SleepingBearFur : Inventory_Item
{
    public Inventory_SleepingBearFur() => ItemCatalogue.Apply(this, 34);
}
