/*
 * Builds an Inventory_HeavyBootsM, filled in by ClothingCatalogue.Apply under id 150.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyBootsM : Inventory_Item
{
    public Inventory_HeavyBootsM() => ClothingCatalogue.Apply(this, 150);
}
