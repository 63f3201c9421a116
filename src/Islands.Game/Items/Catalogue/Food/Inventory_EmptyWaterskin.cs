/*
 * Takes row 130, the vessel a used-up Waterskin leaves behind.
 */
namespace Islands.Game.Items;

public sealed class Inventory_EmptyWaterskin : SteadySwingItem
{
    public Inventory_EmptyWaterskin() => ItemCatalogue.Apply(this, 130);
}
