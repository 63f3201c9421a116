/*
 * Applies kind 166, the cloth bed, crafted from three cloth alone.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ClothBed : Inventory_Item
{
    public Inventory_ClothBed() => ItemCatalogue.Apply(this, 166);
}
