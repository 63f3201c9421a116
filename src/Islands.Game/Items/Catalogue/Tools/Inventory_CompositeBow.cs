/*
 * Applies catalogue id 71 to each new composite bow, built on SteadySwingItem like the longbow.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CompositeBow : SteadySwingItem
{
    public Inventory_CompositeBow() => ItemCatalogue.Apply(this, 71);
}
