/*
 * Applies kind 137; the 1 in the class name isn't part of the displayed name.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FemaleShirt1 : Inventory_Item
{
    public Inventory_FemaleShirt1() => ItemCatalogue.Apply(this, 137);
}
