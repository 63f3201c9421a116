/*
 * Takes row 15, which cooks into Cooked boar meat.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawBoarMeat : Inventory_Item
{
    public Inventory_RawBoarMeat() => ItemCatalogue.Apply(this, 15);
}
