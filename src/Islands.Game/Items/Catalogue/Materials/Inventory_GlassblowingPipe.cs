/*
 * Unstackable material that wears down from 3000 health, filled from materials row 103.
 */
namespace Islands.Game.Items;

public sealed class Inventory_GlassblowingPipe : Inventory_Item
{
    public Inventory_GlassblowingPipe() => MaterialsCatalogue.Apply(this, 103);
}
