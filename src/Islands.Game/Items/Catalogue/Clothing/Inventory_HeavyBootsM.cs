/*
 * Fills itself from the catalogue row numbered 150 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyBootsM : Inventory_Item
{
    public Inventory_HeavyBootsM() => ItemCatalogue.Apply(this, 150);
}
