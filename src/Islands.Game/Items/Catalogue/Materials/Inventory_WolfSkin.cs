/*
 * Applies catalogue id 50 to each new wolf skin, matching its MaterialsCatalogue row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WolfSkin : Inventory_Item
{
    public Inventory_WolfSkin() => ItemCatalogue.Apply(this, 50);
}
