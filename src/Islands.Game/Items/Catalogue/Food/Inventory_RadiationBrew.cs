/*
 * Takes row 132, made from Brew base and 10 Cactus.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationBrew : SteadySwingItem
{
    public Inventory_RadiationBrew() => ItemCatalogue.Apply(this, 132);
}
