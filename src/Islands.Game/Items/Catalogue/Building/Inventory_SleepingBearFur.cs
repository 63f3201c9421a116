/*
 * Fills itself from building row 34; one bear fur makes it.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SleepingBearFur : Inventory_Item
{
    public Inventory_SleepingBearFur() => BuildingCatalogue.Apply(this, 34);
}
