namespace Islands.Game.Crafting;

/// <summary>A tab of the crafting window.</summary>
public sealed class CraftingMainPanelTabEffect : StationTabEffect
{
    public override Station Station => Station.Crafting;
}
