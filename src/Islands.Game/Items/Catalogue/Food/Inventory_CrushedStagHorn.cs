/*
 * Takes row 119, the ingredient a Speed brew needs.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CrushedStagHorn : Inventory_Item
{
    public Inventory_CrushedStagHorn() => ItemCatalogue.Apply(this, 119);
}
