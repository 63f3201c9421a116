/*
 * Takes row 116, made from Brew base and Crushed hound horn.
 */
namespace Islands.Game.Items;

public sealed class Inventory_TemperatureResistBrew : SteadySwingItem
{
    public Inventory_TemperatureResistBrew() => ItemCatalogue.Apply(this, 116);
}
