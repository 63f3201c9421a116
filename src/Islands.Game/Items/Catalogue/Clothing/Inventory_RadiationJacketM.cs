/*
 * Fills itself from the catalogue row numbered 148 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RadiationJacketM : Inventory_Item
{
    public Inventory_RadiationJacketM() => ItemCatalogue.Apply(this, 148);
}
