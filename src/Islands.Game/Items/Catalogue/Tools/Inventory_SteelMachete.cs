/*
 * Applies catalogue id 68 to each new steel machete; its blade is a separate kind, 66.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelMachete : SteadySwingItem
{
    public Inventory_SteelMachete() => ItemCatalogue.Apply(this, 68);
}
