/*
 * Applies catalogue id 139 to each new fiber, made from 3 sugar canes.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Fiber : Inventory_Item
{
    public Inventory_Fiber() => ItemCatalogue.Apply(this, 139);
}
