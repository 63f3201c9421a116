/*
 * Stackable part of the steel pickaxe, filled from materials row 62.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelPickaxeHead : Inventory_Item
{
    public Inventory_SteelPickaxeHead() => MaterialsCatalogue.Apply(this, 62);
}
