using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>The brewing window: its recipe selection, or a recorded job's progress.</summary>
public sealed class BrewingPanelPrefab : StationPanel
{
    public override Station Station => Station.Brewing;

    public GameObject? BrewProgressObject { get => ProgressObject; set => ProgressObject = value; }
    public GameObject? BrewSelectionObject { get => SelectionObject; set => SelectionObject = value; }

    public void StartBrewingProgress() => StartProgress();

    public void StopBrewingProgress() => StopProgress();
}
