/*
 * Builds the crushed hound horn from brew row 115, used in the temperature resist brew.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CrushedHoundHorn : Inventory_Item
{
    public Inventory_CrushedHoundHorn() => BrewCatalogue.Apply(this, 115);
}
