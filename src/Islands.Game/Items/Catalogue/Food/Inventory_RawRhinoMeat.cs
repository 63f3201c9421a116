/*
 * Takes row 123: cooks into Cooked rhino meat, also brews.
 */
namespace Islands.Game.Items;

public sealed class Inventory_RawRhinoMeat : Inventory_Item
{
    public Inventory_RawRhinoMeat() => ItemCatalogue.Apply(this, 123);
}
