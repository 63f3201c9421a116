using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>The smithing window: its recipe selection, or a recorded job's progress.</summary>
public sealed class SmithingPanelPrefab : StationPanel
{
    public override Station Station => Station.Smithing;

    public GameObject? SmithProgressObject { get => ProgressObject; set => ProgressObject = value; }
    public GameObject? SmithSelectionObject { get => SelectionObject; set => SelectionObject = value; }

    public void StartSmithingProgress() => StartProgress();

    public void StopSmithingProgress() => StopProgress();
}
