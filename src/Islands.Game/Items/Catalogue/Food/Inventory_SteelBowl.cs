/*
 * Takes row 79, the vessel a Steel bowl of water leaves.
 */
namespace Islands.Game.Items;

public sealed class Inventory_SteelBowl : SteadySwingItem
{
    public Inventory_SteelBowl() => ItemCatalogue.Apply(this, 79);
}
