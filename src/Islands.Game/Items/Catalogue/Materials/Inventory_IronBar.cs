/*
 * Applies catalogue id 6 to each new iron bar, a separate kind from the iron ingot, id 22.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronBar : Inventory_Item
{
    public Inventory_IronBar() => ItemCatalogue.Apply(this, 6);
}
