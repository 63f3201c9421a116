/*
 * Takes row 42, the vessel left by its water and sand forms.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenBucket : SteadySwingItem
{
    public Inventory_WoodenBucket() => ItemCatalogue.Apply(this, 42);
}
