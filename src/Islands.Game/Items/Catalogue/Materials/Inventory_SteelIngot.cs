/*
 * Applies catalogue id 47 to each new steel ingot, the product named by steel ore's row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelIngot : Inventory_Item
{
    public Inventory_SteelIngot() => ItemCatalogue.Apply(this, 47);
}
