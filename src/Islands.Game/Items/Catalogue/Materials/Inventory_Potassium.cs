/*
 * Applies catalogue id 49 to each new potassium, matching its MaterialsCatalogue row.
 */
namespace Islands.Game.Items;

public sealed class Inventory_Potassium : Inventory_Item
{
    public Inventory_Potassium() => ItemCatalogue.Apply(this, 49);
}
