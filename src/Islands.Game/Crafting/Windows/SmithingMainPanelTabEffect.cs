namespace Islands.Game.Crafting;

/// <summary>A tab of the smithing window.</summary>
public sealed class SmithingMainPanelTabEffect : StationTabEffect
{
    public override Station Station => Station.Smithing;
}
