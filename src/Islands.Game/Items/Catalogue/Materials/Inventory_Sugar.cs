/*
 * Applies catalogue id 135 to this kind, which recipes must call "Sugar cane", its listed name.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Sugar : Inventory_Item
{
    public Inventory_Sugar() => ItemCatalogue.Apply(this, 135);
}
