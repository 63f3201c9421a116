/*
 * Applies catalogue id 131 to each new cactus, whose plural is listed as "Cacti".
 */
namespace Islands.Game.Items;

public sealed class Inventory_Cactus : Inventory_Item
{
    public Inventory_Cactus() => ItemCatalogue.Apply(this, 131);
}
