/*
 * Takes row 55, which cooks into Cooked chicken.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawChicken : Inventory_Item
{
    public Inventory_RawChicken() => ItemCatalogue.Apply(this, 55);
}
