/*
 * Applies catalogue id 41 to each new longbow, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Longbow : SteadySwingItem
{
    public Inventory_Longbow() => ItemCatalogue.Apply(this, 41);
}
