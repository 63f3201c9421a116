/*
 * Fills itself from the catalogue row numbered 160 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationJacketF : Inventory_Item
{
    public Inventory_RadiationJacketF() => ItemCatalogue.Apply(this, 160);
}
