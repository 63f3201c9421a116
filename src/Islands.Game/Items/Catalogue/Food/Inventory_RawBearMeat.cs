/*
 * Takes row 12, which cooks into Cooked bear meat.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawBearMeat : Inventory_Item
{
    public Inventory_RawBearMeat() => ItemCatalogue.Apply(this, 12);
}
