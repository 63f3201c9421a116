/*
 * Applies catalogue id 45 to each new stag horn, a stackable material without a recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StagHorn : Inventory_Item
{
    public Inventory_StagHorn() => ItemCatalogue.Apply(this, 45);
}
