/*
 * Applies catalogue id 21 to each new iron ore, which smelts into an iron ingot.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronOre : Inventory_Item
{
    public Inventory_IronOre() => ItemCatalogue.Apply(this, 21);
}
