/*
 * Fills itself from building row 165: both stackable and takeable.
 */
namespace Islands.Game.Items;

public sealed class Inventory_TikiTorch : Inventory_Item
{
    public Inventory_TikiTorch() => BuildingCatalogue.Apply(this, 165);
}
