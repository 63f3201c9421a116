/*
 * Builds the memory brew from brew row 118, with elephant brain in its recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MemoryBrew : SteadySwingItem
{
    public Inventory_MemoryBrew() => BrewCatalogue.Apply(this, 118);
}
