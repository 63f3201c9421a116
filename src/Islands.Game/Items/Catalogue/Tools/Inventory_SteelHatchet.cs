/*
 * Applies catalogue id 63 to each new steel hatchet; its head is a separate kind, 61.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHatchet : SteadySwingItem
{
    public Inventory_SteelHatchet() => ItemCatalogue.Apply(this, 63);
}
