/*
 * Takes row 80, whose Radiation effect has a time of 180.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationPill : Inventory_Item
{
    public Inventory_RadiationPill() => ItemCatalogue.Apply(this, 80);
}
