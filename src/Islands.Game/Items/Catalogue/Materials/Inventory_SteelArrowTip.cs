/*
 * Applies catalogue id 75 to each new steel arrow tip, crafted five at a time.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelArrowTip : Inventory_Item
{
    public Inventory_SteelArrowTip() => ItemCatalogue.Apply(this, 75);
}
