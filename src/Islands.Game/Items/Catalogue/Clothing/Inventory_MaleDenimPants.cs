/*
 * Builds the male denim pants, filled in by ClothingCatalogue.Apply under id 143.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MaleDenimPants : Inventory_Item
{
    public Inventory_MaleDenimPants() => ClothingCatalogue.Apply(this, 143);
}
