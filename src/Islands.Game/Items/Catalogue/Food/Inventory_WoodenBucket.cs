/*
 * Builds the wooden bucket from vessel row 42, which both filled buckets name as reusable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBucket : SteadySwingItem
{
    public Inventory_WoodenBucket() => VesselCatalogue.Apply(this, 42);
}
