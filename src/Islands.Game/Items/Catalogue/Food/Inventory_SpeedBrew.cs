/*
 * Takes row 120, made from Brew base and Crushed stag horn.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SpeedBrew : SteadySwingItem
{
    public Inventory_SpeedBrew() => ItemCatalogue.Apply(this, 120);
}
