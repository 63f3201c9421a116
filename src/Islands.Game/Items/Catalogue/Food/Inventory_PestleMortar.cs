/*
 * Takes row 107: degradable, and not deducted when crafting with it.
 */
namespace Islands.Game.Items;

public sealed class Inventory_PestleMortar : Inventory_Item
{
    public Inventory_PestleMortar() => ItemCatalogue.Apply(this, 107);
}
