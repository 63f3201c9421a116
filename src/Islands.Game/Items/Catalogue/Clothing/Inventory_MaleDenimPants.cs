/*
 * Fills itself from the catalogue row numbered 143 when constructed.
 */
namespace Islands.Game.Items;

public sealed class Inventory_MaleDenimPants : Inventory_Item
{
    public Inventory_MaleDenimPants() => ItemCatalogue.Apply(this, 143);
}
