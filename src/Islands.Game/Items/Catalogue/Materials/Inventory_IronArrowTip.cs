/*
 * Applies catalogue id 74 to each new iron arrow tip, crafted five at a time.
 */
namespace Islands.Game.Items;

public sealed class Inventory_IronArrowTip : Inventory_Item
{
    public Inventory_IronArrowTip() => ItemCatalogue.Apply(this, 74);
}
