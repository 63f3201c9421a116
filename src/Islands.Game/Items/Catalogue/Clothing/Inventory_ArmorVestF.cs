/*
 * Applies kind 161, whose statistics equal those of the male vest, kind 146.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ArmorVestF : Inventory_Item
{
    public Inventory_ArmorVestF() => ItemCatalogue.Apply(this, 161);
}
