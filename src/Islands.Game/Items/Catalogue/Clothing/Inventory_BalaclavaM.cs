/*
 * Builds an Inventory_BalaclavaM, filled in by ClothingCatalogue.Apply under id 145.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BalaclavaM : Inventory_Item
{
    public Inventory_BalaclavaM() => ClothingCatalogue.Apply(this, 145);
}
