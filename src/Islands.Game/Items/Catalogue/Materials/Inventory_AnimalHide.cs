/*
 * Applies catalogue id 44 to each new animal hide, the ingredient for string and cloth.
 */
namespace Islands.Game.Items;

public sealed class Inventory_AnimalHide : Inventory_Item
{
    public Inventory_AnimalHide() => ItemCatalogue.Apply(this, 44);
}
