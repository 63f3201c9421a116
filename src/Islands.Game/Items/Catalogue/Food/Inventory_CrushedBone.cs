/*
 * Takes row 105, an ingredient made from 3 Bone shard.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CrushedBone : Inventory_Item
{
    public Inventory_CrushedBone() => ItemCatalogue.Apply(this, 105);
}
