/*
 * Builds an Inventory_HeavyBootsF, filled in by ClothingCatalogue.Apply under id 157.
 */
namespace Islands.Game.Items;

public sealed class Inventory_HeavyBootsF : Inventory_Item
{
    public Inventory_HeavyBootsF() => ClothingCatalogue.Apply(this, 157);
}
