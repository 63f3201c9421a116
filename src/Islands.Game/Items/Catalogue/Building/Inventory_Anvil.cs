/*
 * Passes itself to BuildingCatalogue under number 26: takeable, not stackable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Anvil : Inventory_Item
{
    public Inventory_Anvil() => BuildingCatalogue.Apply(this, 26);
}
