/*
 * Fills itself from building row 110, whose recipe includes a firepit.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BrewingCauldron : Inventory_Item
{
    public Inventory_BrewingCauldron() => BuildingCatalogue.Apply(this, 110);
}
