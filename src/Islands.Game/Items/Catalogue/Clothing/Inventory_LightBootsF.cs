/*
 * Fills itself from the catalogue row numbered 156 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightBootsF : Inventory_Item
{
    public Inventory_LightBootsF() => ItemCatalogue.Apply(this, 156);
}
