/*
 * Builds the cooked elephant meat from food row 128, restoring 65 hunger.
 */
namespace Islands.Game.Items;

public sealed class Inventory_CookedElephantMeat : Inventory_Item
{
    public Inventory_CookedElephantMeat() => FoodCatalogue.Apply(this, 128);
}
