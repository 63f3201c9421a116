/*
 * Fills itself from the catalogue row numbered 158 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightHelmetF : Inventory_Item
{
    public Inventory_LightHelmetF() => ItemCatalogue.Apply(this, 158);
}
