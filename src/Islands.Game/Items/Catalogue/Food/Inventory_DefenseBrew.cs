/*
 * Builds the defense brew from brew row 125, with raw rhino meat in its recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_DefenseBrew : SteadySwingItem
{
    public Inventory_DefenseBrew() => BrewCatalogue.Apply(this, 125);
}
