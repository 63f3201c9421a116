/*
 * Applies kind 167, whose recipe needs four different ingredients, a wooden bucket among them.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WaterWell : Inventory_Item
{
    public Inventory_WaterWell() => ItemCatalogue.Apply(this, 167);
}
