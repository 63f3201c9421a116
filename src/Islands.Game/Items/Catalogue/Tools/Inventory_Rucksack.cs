/*
 * Applies catalogue id 4 to each new rucksack, which extends Inventory_Item directly, not
 * SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Rucksack : Inventory_Item
{
    public Inventory_Rucksack() => ItemCatalogue.Apply(this, 4);
}
