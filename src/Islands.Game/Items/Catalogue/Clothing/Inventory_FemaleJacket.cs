/*
 * Applies kind 153, one of two garments with the vest too flag off.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FemaleJacket : Inventory_Item
{
    public Inventory_FemaleJacket() => ItemCatalogue.Apply(this, 153);
}
