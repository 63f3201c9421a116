/*
 * Applies kind 35, which shares its icon path with the stairs, kind 84.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenSlopes : Inventory_Item
{
    public Inventory_WoodenSlopes() => ItemCatalogue.Apply(this, 35);
}
