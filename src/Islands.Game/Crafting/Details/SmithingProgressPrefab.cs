/*
 * Ties the shared station progress page to the smithing station and exposes its item, finished
 * state and take under smithing names.
 */
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The smithing job's progress page.</summary>
public sealed class SmithingProgressPrefab : StationProgress
{
    public override Station Station => Station.Smithing;

    public Inventory_Item? currentSmithingItem => currentItem;
    public bool finishedSmithing => finished;

    public void FinishedSmithing() => MarkFinished();

    public void TakeSmithedItemsToInventory() => Take();
}
