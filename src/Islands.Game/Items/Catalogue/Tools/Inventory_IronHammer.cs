/*
 * Applies catalogue id 31 to each new iron hammer; its head is a separate kind, 29.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronHammer : SteadySwingItem
{
    public Inventory_IronHammer() => ItemCatalogue.Apply(this, 31);
}
