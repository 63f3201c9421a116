/*
 * Builds the steel bowl from vessel row 79, which the filled bowl names as reusable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelBowl : SteadySwingItem
{
    public Inventory_SteelBowl() => VesselCatalogue.Apply(this, 79);
}
