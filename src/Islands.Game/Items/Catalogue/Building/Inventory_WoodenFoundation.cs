/*
 * Applies kind 19, which shares its icon path with the wooden panel.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenFoundation : Inventory_Item
{
    public Inventory_WoodenFoundation() => ItemCatalogue.Apply(this, 19);
}
