/*
 * Applies kind 110, whose recipe consumes a firepit, itself a deployable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BrewingCauldron : Inventory_Item
{
    public Inventory_BrewingCauldron() => ItemCatalogue.Apply(this, 110);
}
