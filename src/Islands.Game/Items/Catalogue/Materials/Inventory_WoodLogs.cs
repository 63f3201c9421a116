/*
 * Applies catalogue id 7 to this kind, which recipes must call "Log", its listed name.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodLogs : Inventory_Item
{
    public Inventory_WoodLogs() => ItemCatalogue.Apply(this, 7);
}
