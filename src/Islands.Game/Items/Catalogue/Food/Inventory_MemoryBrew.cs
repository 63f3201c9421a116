/*
 * Takes row 118, made from Brew base and Elephant brain.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MemoryBrew : SteadySwingItem
{
    public Inventory_MemoryBrew() => ItemCatalogue.Apply(this, 118);
}
