/*
 * Applies catalogue id 67 to each new iron machete; its blade is a separate kind, 65.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronMachete : SteadySwingItem
{
    public Inventory_IronMachete() => ItemCatalogue.Apply(this, 67);
}
