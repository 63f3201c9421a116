/*
 * Applies kind 83, a stackable building piece that can't be taken back.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FoundationSteps : Inventory_Item
{
    public Inventory_FoundationSteps() => ItemCatalogue.Apply(this, 83);
}
