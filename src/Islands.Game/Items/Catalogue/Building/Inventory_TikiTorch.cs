/*
 * Applies kind 165, which unlike most deployables both stacks and can be taken.
 */
namespace Islands.Game.Items;

public sealed class Inventory_TikiTorch : Inventory_Item
{
    public Inventory_TikiTorch() => ItemCatalogue.Apply(this, 165);
}
