/*
 * Applies kind 155, trading 10 stamina for more warmth than cloth pants.
 */
namespace Islands.Game.Items;

public sealed class Inventory_FemaleDenimPants : Inventory_Item
{
    public Inventory_FemaleDenimPants() => ItemCatalogue.Apply(this, 155);
}
