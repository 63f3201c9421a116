/*
 * Takes row 113, made from Brew base and 5 Blueberry.
 */
namespace Islands.Game.Items;

public sealed class Inventory_EnergyBrew : SteadySwingItem
{
    public Inventory_EnergyBrew() => ItemCatalogue.Apply(this, 113);
}
