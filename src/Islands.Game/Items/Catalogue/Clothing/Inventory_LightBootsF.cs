/*
 * Builds an Inventory_LightBootsF, filled in by ClothingCatalogue.Apply under id 156.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightBootsF : Inventory_Item
{
    public Inventory_LightBootsF() => ClothingCatalogue.Apply(this, 156);
}
