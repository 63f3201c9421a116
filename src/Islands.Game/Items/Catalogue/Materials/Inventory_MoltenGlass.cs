/*
 * Applies catalogue id 102 to each new molten glass, the product named by sand's row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MoltenGlass : Inventory_Item
{
    public Inventory_MoltenGlass() => ItemCatalogue.Apply(this, 102);
}
