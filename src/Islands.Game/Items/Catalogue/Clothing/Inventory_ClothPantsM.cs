/*
 * Applies kind 142, which needs five cloth where the shirt needs three.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ClothPantsM : Inventory_Item
{
    public Inventory_ClothPantsM() => ItemCatalogue.Apply(this, 142);
}
