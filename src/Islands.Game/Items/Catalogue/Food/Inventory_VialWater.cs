/*
 * Builds the vial of water from vessel row 111, a drink restoring 10 hunger.
 */
namespace Islands.Game.Items;

public sealed class Inventory_VialWater : SteadySwingItem
{
    public Inventory_VialWater() => VesselCatalogue.Apply(this, 111);
}
