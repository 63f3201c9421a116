/*
 * Applies catalogue id 106 to each new bone shard, matching its MaterialsCatalogue row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_BoneShard : Inventory_Item
{
    public Inventory_BoneShard() => ItemCatalogue.Apply(this, 106);
}
