namespace Islands.Game.Crafting;

/// <summary>A cell of the brewing window's grid.</summary>
public sealed class BrewingMainPanelItemDetailsButton : StationCellButton
{
    public override Station Station => Station.Brewing;
}
