/*
 * Applies kind 162, a mask that hides hair and leaves stamina unchanged.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HatMaskF : Inventory_Item
{
    public Inventory_HatMaskF() => ItemCatalogue.Apply(this, 162);
}
