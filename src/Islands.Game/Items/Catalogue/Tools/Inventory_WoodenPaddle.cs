/*
 * Applies catalogue id 93 to each new wooden paddle, built on SteadySwingItem.
 */
namespace Islands.Game.Items;

public sealed class Inventory_WoodenPaddle : SteadySwingItem
{
    public Inventory_WoodenPaddle() => ItemCatalogue.Apply(this, 93);
}
