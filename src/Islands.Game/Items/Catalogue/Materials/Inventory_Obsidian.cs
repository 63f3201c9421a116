/*
 * Stackable ingredient of the obsidian tools, filled from materials row 85.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Obsidian : Inventory_Item
{
    public Inventory_Obsidian() => MaterialsCatalogue.Apply(this, 85);
}
