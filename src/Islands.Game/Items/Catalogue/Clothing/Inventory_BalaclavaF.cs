/*
 * Applies kind 163, which uses the same icon path as the male balaclava.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BalaclavaF : Inventory_Item
{
    public Inventory_BalaclavaF() => ItemCatalogue.Apply(this, 163);
}
