/*
 * Fills itself from the catalogue row numbered 152 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyHelmetM : Inventory_Item
{
    public Inventory_HeavyHelmetM() => ItemCatalogue.Apply(this, 152);
}
