/*
 * Takes row 122, made from Brew base and Bear blood.
 */
namespace Islands.Game.Items;

public sealed class Inventory_StrengthBrew : SteadySwingItem
{
    public Inventory_StrengthBrew() => ItemCatalogue.Apply(this, 122);
}
