/*
 * Fills itself from the catalogue row numbered 149 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_LightBootsM : Inventory_Item
{
    public Inventory_LightBootsM() => ItemCatalogue.Apply(this, 149);
}
