namespace Islands.Game.Crafting;

/// <summary>A cell of the smithing window's grid.</summary>
public sealed class SmithingMainPanelItemDetailsButton : StationCellButton
{
    public override Station Station => Station.Smithing;
}
