/*
 * Builds the energy brew from brew row 113, with blueberries in its recipe.
 */
namespace Islands.Game.Items;

public sealed class Inventory_EnergyBrew : SteadySwingItem
{
    public Inventory_EnergyBrew() => BrewCatalogue.Apply(this, 113);
}
