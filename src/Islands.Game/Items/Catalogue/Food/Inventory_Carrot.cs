/*
 * Takes row 2, which sets positive and negative effect texts.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Carrot : Inventory_Item
{
    public Inventory_Carrot() => ItemCatalogue.Apply(this, 2);
}
