/*
 * Builds the empty waterskin from vessel row 130, which the full one names as reusable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_EmptyWaterskin : SteadySwingItem
{
    public Inventory_EmptyWaterskin() => VesselCatalogue.Apply(this, 130);
}
