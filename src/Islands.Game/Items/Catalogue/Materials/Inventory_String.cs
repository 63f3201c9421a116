/*
 * Applies catalogue id 70 to each new string item, made from 1 animal hide.
 */
namespace Islands.Game.Items;

public sealed class Inventory_String : Inventory_Item
{
    public Inventory_String() => ItemCatalogue.Apply(this, 70);
}
