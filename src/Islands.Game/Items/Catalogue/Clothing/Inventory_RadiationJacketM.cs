/*
 * Builds an Inventory_RadiationJacketM, filled in by ClothingCatalogue.Apply under id 148.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationJacketM : Inventory_Item
{
    public Inventory_RadiationJacketM() => ClothingCatalogue.Apply(this, 148);
}
