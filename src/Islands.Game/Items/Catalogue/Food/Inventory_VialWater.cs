/*
 * Takes row 111, a drink that leaves a Glass vial.
 */
namespace Islands.Game.Items;

public sealed class Inventory_VialWater : SteadySwingItem
{
    public Inventory_VialWater() => ItemCatalogue.Apply(this, 111);
}
