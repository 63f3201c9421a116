/*
 * Builds the bucket of sand from vessel row 101, which smelts to molten glass.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBucketSand : SteadySwingItem
{
    public Inventory_WoodenBucketSand() => VesselCatalogue.Apply(this, 101);
}
