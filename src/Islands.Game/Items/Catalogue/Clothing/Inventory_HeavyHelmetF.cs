/*
 * Fills itself from the catalogue row numbered 159 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyHelmetF : Inventory_Item
{
    public Inventory_HeavyHelmetF() => ItemCatalogue.Apply(this, 159);
}
