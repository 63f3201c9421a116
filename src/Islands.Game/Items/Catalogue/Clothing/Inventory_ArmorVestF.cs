/*
 * Builds an Inventory_ArmorVestF, filled in by ClothingCatalogue.Apply under id 161.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ArmorVestF : Inventory_Item
{
    public Inventory_ArmorVestF() => ClothingCatalogue.Apply(this, 161);
}
