/*
 * Applies catalogue id 103 to each new glassblowing pipe, the one material that degrades and
 * doesn't stack.
 */
namespace Islands.Game.Items;

public sealed class Inventory_GlassblowingPipe : Inventory_Item
{
    public Inventory_GlassblowingPipe() => ItemCatalogue.Apply(this, 103);
}
