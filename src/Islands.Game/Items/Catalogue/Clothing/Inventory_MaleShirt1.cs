/*
 * Fills itself from the catalogue row numbered 138 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MaleShirt1 : Inventory_Item
{
    public Inventory_MaleShirt1() => ItemCatalogue.Apply(this, 138);
}
