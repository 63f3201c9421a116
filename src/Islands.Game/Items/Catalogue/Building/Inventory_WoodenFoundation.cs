/*
 * Fills itself from building row 19: stackable, but not takeable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenFoundation : Inventory_Item
{
    public Inventory_WoodenFoundation() => BuildingCatalogue.Apply(this, 19);
}
