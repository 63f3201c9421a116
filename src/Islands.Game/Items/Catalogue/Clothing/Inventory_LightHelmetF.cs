/*
 * Builds an Inventory_LightHelmetF, filled in by ClothingCatalogue.Apply under id 158.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightHelmetF : Inventory_Item
{
    public Inventory_LightHelmetF() => ClothingCatalogue.Apply(this, 158);
}
