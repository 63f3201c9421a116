/*
 * Applies catalogue id 126 to each new ivory tusk, the ingredient for ivory arrow tips.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IvoryTusk : Inventory_Item
{
    public Inventory_IvoryTusk() => ItemCatalogue.Apply(this, 126);
}
