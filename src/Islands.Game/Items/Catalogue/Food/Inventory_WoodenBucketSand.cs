/*
 * Takes row 101, smelted at a forge into Molten glass.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBucketSand : SteadySwingItem
{
    public Inventory_WoodenBucketSand() => ItemCatalogue.Apply(this, 101);
}
