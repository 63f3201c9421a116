/*
 * Applies catalogue id 24 to each new coal, which is also what a cooked log becomes.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Coal : Inventory_Item
{
    public Inventory_Coal() => ItemCatalogue.Apply(this, 24);
}
