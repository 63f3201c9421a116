using Islands.Engine;

namespace Islands.Game.Items;

public sealed class Inventory_SteelBowlWater : SteadySwingItem
{
    public Inventory_SteelBowlWater()
    {
        ItemCatalogue.Apply(this, 78);
        // Drawn anew whenever the cell is rebuilt: half give nothing, a quarter each Potassium or Iodine.
        int draw = RandomSource.Shared.Range(0, 100);
        ItemAfterCooked = draw < 50 ? new Inventory_Empty() : draw < 75 ? new Inventory_Potassium() : new Inventory_Iodine();
    }
}
