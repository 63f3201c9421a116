/*
 * Builds the full waterskin from vessel row 129, a drink restoring 20 hunger.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Waterskin : SteadySwingItem
{
    public Inventory_Waterskin() => VesselCatalogue.Apply(this, 129);
}
