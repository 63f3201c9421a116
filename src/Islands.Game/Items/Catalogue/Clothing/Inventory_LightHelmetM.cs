/*
 * Fills itself from the catalogue row numbered 151 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightHelmetM : Inventory_Item
{
    public Inventory_LightHelmetM() => ItemCatalogue.Apply(this, 151);
}
