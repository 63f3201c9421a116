/*
 * Applies kind 17, the one deployable destroyed instead of being taken.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Firepit : Inventory_Item
{
    public Inventory_Firepit() => ItemCatalogue.Apply(this, 17);
}
