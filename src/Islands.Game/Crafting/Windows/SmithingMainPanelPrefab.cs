/*
 * Ties the shared recipe selection to the smithing station; SmithableItems is the same list as
 * Cells.
 */
using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>The smithing window's recipe selection.</summary>
public sealed class SmithingMainPanelPrefab : StationMainPanel
{
    public override Station Station => Station.Smithing;

    public List<GameObject> SmithableItems => Cells;
}
