/*
 * Applies catalogue id 121 to each new bear blood, which has no recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BearBlood : Inventory_Item
{
    public Inventory_BearBlood() => ItemCatalogue.Apply(this, 121);
}
