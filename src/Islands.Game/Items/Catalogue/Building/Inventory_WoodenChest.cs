/*
 * Fills itself from building row 40, the deployable that stores items.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenChest : Inventory_Item
{
    public Inventory_WoodenChest() => BuildingCatalogue.Apply(this, 40);
}
