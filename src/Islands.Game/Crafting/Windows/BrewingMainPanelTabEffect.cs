namespace Islands.Game.Crafting;

/// <summary>A tab of the brewing window.</summary>
public sealed class BrewingMainPanelTabEffect : StationTabEffect
{
    public override Station Station => Station.Brewing;
}
