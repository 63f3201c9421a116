/*
 * Builds an Inventory_ClothPantsF, filled in by ClothingCatalogue.Apply under id 154.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ClothPantsF : Inventory_Item
{
    public Inventory_ClothPantsF() => ClothingCatalogue.Apply(this, 154);
}
