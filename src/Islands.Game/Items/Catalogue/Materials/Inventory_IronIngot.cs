/*
 * Applies catalogue id 22 to each new iron ingot, the product named by iron ore's row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronIngot : Inventory_Item
{
    public Inventory_IronIngot() => ItemCatalogue.Apply(this, 22);
}
