/*
 * Applies catalogue id 5 to each new iron hatchet; its head is a separate kind, 30.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronHatchet : SteadySwingItem
{
    public Inventory_IronHatchet() => ItemCatalogue.Apply(this, 5);
}
