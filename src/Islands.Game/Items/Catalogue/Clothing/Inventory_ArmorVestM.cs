/*
 * Applies kind 146, which with its female twin has the highest armour, 60.
 */
namespace Islands.Game.Items;

public sealed class Inventory_ArmorVestM : Inventory_Item
{
    public Inventory_ArmorVestM() => ItemCatalogue.Apply(this, 146);
}
