/*
 * Builds an Inventory_LightHelmetM, filled in by ClothingCatalogue.Apply under id 151.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightHelmetM : Inventory_Item
{
    public Inventory_LightHelmetM() => ClothingCatalogue.Apply(this, 151);
}
