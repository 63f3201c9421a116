/*
 * Applies catalogue id 140 to each new cloth, made from fiber and animal hide.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Cloth : Inventory_Item
{
    public Inventory_Cloth() => ItemCatalogue.Apply(this, 140);
}
