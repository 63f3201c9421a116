/*
 * Applies kind 25; the number must stay equal to the Forge row's id.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Forge : Inventory_Item
{
    public Inventory_Forge() => ItemCatalogue.Apply(this, 25);
}
