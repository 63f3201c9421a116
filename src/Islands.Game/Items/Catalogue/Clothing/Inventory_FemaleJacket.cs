/*
 * Builds the female jacket, filled in by ClothingCatalogue.Apply under id 153.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FemaleJacket : Inventory_Item
{
    public Inventory_FemaleJacket() => ClothingCatalogue.Apply(this, 153);
}
