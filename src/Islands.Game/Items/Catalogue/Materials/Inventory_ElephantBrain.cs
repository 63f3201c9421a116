/*
 * Applies catalogue id 117 to each new elephant brain, the id its materials row carries.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ElephantBrain : Inventory_Item
{
    public Inventory_ElephantBrain() => ItemCatalogue.Apply(this, 117);
}
