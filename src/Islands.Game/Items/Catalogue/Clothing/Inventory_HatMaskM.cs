/*
 * Applies kind 144; keep its statistics level with the female mask, kind 162.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HatMaskM : Inventory_Item
{
    public Inventory_HatMaskM() => ItemCatalogue.Apply(this, 144);
}
