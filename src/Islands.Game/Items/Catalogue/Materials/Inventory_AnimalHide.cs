/*
 * Stackable ingredient of string, cloth and machetes, filled from materials row 44.
 */
namespace Islands.Game.Items;

public sealed class Inventory_AnimalHide : Inventory_Item
{
    public Inventory_AnimalHide() => MaterialsCatalogue.Apply(this, 44);
}
