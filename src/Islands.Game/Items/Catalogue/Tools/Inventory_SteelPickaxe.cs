/*
 * Applies catalogue id 64 to each new steel pickaxe; its head is a separate kind, 62.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelPickaxe : SteadySwingItem
{
    public Inventory_SteelPickaxe() => ItemCatalogue.Apply(this, 64);
}
