/*
 * Fills itself from the catalogue row numbered 141 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MaleJacket : Inventory_Item
{
    public Inventory_MaleJacket() => ItemCatalogue.Apply(this, 141);
}
