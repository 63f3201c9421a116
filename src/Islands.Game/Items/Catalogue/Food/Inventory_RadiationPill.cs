/*
 * Builds the radiation pill from food row 80, with a Radiation effect of 180.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationPill : Inventory_Item
{
    public Inventory_RadiationPill() => FoodCatalogue.Apply(this, 80);
}
