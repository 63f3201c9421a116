/*
 * Applies catalogue id 133 to each new ivory arrow tip, made from ivory tusk.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IvoryArrowTip : Inventory_Item
{
    public Inventory_IvoryArrowTip() => ItemCatalogue.Apply(this, 133);
}
