/*
 * Builds the male jacket, filled in by ClothingCatalogue.Apply under id 141.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MaleJacket : Inventory_Item
{
    public Inventory_MaleJacket() => ClothingCatalogue.Apply(this, 141);
}
