/*
 * Takes row 43: 5 sips, then a Wooden bucket remains.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBucketWater : SteadySwingItem
{
    public Inventory_WoodenBucketWater() => ItemCatalogue.Apply(this, 43);
}
