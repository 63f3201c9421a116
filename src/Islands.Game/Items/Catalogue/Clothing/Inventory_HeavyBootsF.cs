/*
 * Fills itself from the catalogue row numbered 157 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyBootsF : Inventory_Item
{
    public Inventory_HeavyBootsF() => ItemCatalogue.Apply(this, 157);
}
