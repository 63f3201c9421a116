/*
 * Sets itself up through ItemCatalogue.Apply as kind 26, matching the Anvil row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Anvil : Inventory_Item
{
    public Inventory_Anvil() => ItemCatalogue.Apply(this, 26);
}
