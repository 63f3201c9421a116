namespace Islands.Game.Crafting;

/// <summary>A cell of the crafting window's grid.</summary>
public sealed class CraftingMainPanelItemDetailsButton : StationCellButton
{
    public override Station Station => Station.Crafting;
}
