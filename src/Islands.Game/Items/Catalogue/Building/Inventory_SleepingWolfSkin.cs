/*
 * Applies kind 51, made from one wolf skin; gives 40 experience, against 60 for bear fur.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SleepingWolfSkin : Inventory_Item
{
    public Inventory_SleepingWolfSkin() => ItemCatalogue.Apply(this, 51);
}
