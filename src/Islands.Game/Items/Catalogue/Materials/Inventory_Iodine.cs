/*
 * Applies catalogue id 48 to each new iodine, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Iodine : Inventory_Item
{
    public Inventory_Iodine() => ItemCatalogue.Apply(this, 48);
}
