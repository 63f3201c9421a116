/*
 * Applies catalogue id 100 to each new sand, which smelts into molten glass.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Sand : Inventory_Item
{
    public Inventory_Sand() => ItemCatalogue.Apply(this, 100);
}
