/*
 * Takes row 104, the vessel that used-up brews leave behind.
 */
namespace Islands.Game.Items;

public sealed class Inventory_GlassVial : SteadySwingItem
{
    public Inventory_GlassVial() => ItemCatalogue.Apply(this, 104);
}
