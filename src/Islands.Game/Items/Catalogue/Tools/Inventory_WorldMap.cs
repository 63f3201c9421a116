/*
 * Applies catalogue id 136 to each new world map and offers its name without needing an instance.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WorldMap : Inventory_Item
{
    public const string Name = "World map";

    public Inventory_WorldMap() => ItemCatalogue.Apply(this, 136);
}
