/*
 * Applies catalogue id 85 to each new obsidian, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Obsidian : Inventory_Item
{
    public Inventory_Obsidian() => ItemCatalogue.Apply(this, 85);
}
