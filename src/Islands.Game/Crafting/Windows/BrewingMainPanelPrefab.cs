/*
 * Ties the shared recipe selection to the brewing station; BrewableItems is the same list as
 * Cells.
 */
using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>The brewing window's recipe selection.</summary>
public sealed class BrewingMainPanelPrefab : StationMainPanel
{
    public override Station Station => Station.Brewing;

    public List<GameObject> BrewableItems => Cells;
}
