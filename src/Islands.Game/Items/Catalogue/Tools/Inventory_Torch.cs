/*
 * Applies catalogue id 38 to each new torch, which shares the SteadySwingItem base with the hand
 * tools.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Torch : SteadySwingItem
{
    public Inventory_Torch() => ItemCatalogue.Apply(this, 38);
}
