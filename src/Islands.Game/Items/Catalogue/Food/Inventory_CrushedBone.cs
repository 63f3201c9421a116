/*
 * Builds the crushed bone from brew row 105, an ingredient of the brew base.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CrushedBone : Inventory_Item
{
    public Inventory_CrushedBone() => BrewCatalogue.Apply(this, 105);
}
