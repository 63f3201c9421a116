/*
 * Fills itself from building row 83: stackable, but not takeable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FoundationSteps : Inventory_Item
{
    public Inventory_FoundationSteps() => BuildingCatalogue.Apply(this, 83);
}
