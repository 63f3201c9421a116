/*
 * Applies catalogue id 81 to each new compass, which extends Inventory_Item directly, not
 * SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Compass : Inventory_Item
{
    public Inventory_Compass() => ItemCatalogue.Apply(this, 81);
}
