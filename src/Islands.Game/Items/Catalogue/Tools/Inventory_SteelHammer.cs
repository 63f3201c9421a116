/*
 * Applies catalogue id 60 to each new steel hammer; its head is a separate kind, 59.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelHammer : SteadySwingItem
{
    public Inventory_SteelHammer() => ItemCatalogue.Apply(this, 60);
}
