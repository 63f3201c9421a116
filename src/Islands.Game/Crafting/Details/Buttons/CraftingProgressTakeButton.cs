namespace Islands.Game.Crafting;

/// <summary>"Take" on the crafting progress page.</summary>
public sealed class CraftingProgressTakeButton : StationPageButton
{
    public override Station Station => Station.Crafting;

    protected override void Pressed() => Progress?.Take();

    /// <summary>The crafting window's worn clothing lies over its progress page while that view is chosen.</summary>
    protected override bool Covered => Items.Panels.ItemPanels.Find<CraftingPanelPrefab>(Station.PanelTag)?.EquipSelectionObject is { ActiveSelf: true };
}
