/*
 * Applies kind 145, the warmest male garment at 35; it also hides hair.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BalaclavaM : Inventory_Item
{
    public Inventory_BalaclavaM() => ItemCatalogue.Apply(this, 145);
}
