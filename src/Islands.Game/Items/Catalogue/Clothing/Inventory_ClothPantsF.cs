/*
 * Applies kind 154, listed under the female tab with the male pair's recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ClothPantsF : Inventory_Item
{
    public Inventory_ClothPantsF() => ItemCatalogue.Apply(this, 154);
}
