/*
 * Fills itself from building row 51; one wolf skin makes it.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SleepingWolfSkin : Inventory_Item
{
    public Inventory_SleepingWolfSkin() => BuildingCatalogue.Apply(this, 51);
}
