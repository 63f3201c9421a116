/*
 * Takes row 125, made from Brew base and Raw rhino meat.
 */
namespace Islands.Game.Items;

public sealed class Inventory_DefenseBrew : SteadySwingItem
{
    public Inventory_DefenseBrew() => ItemCatalogue.Apply(this, 125);
}
