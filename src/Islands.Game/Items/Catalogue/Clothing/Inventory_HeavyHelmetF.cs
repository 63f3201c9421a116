/*
 * Builds an Inventory_HeavyHelmetF, filled in by ClothingCatalogue.Apply under id 159.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyHelmetF : Inventory_Item
{
    public Inventory_HeavyHelmetF() => ClothingCatalogue.Apply(this, 159);
}
