/*
 * Takes row 129, a drink that leaves an Empty waterskin.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Waterskin : SteadySwingItem
{
    public Inventory_Waterskin() => ItemCatalogue.Apply(this, 129);
}
