/*
 * Builds an Inventory_BalaclavaF, filled in by ClothingCatalogue.Apply under id 163.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BalaclavaF : Inventory_Item
{
    public Inventory_BalaclavaF() => ClothingCatalogue.Apply(this, 163);
}
