/*
 * Takes row 127, which cooks into Cooked elephant meat.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawElephantMeat : Inventory_Item
{
    public Inventory_RawElephantMeat() => ItemCatalogue.Apply(this, 127);
}
