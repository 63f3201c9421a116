/*
 * Applies kind 20, which costs five logs like the foundation but gives less experience.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenPanel : Inventory_Item
{
    public Inventory_WoodenPanel() => ItemCatalogue.Apply(this, 20);
}
