/*
 * Ties the shared station progress page to the brewing station and exposes its item, finished
 * state and take under brewing names.
 */
using Islands.Game.Items;

namespace Islands.Game.Crafting;

/// <summary>The brewing job's progress page.</summary>
public sealed class BrewingProgressPrefab : StationProgress
{
    public override Station Station => Station.Brewing;

    public Inventory_Item? currentBrewingItem => currentItem;
    public bool finishedBrewing => finished;

    public void FinishedBrewing() => MarkFinished();

    public void TakeBrewedItemsToInventory() => Take();
}
