namespace Islands.Game.Kit;

/// <summary>The sliding HUD bars: "TopBarPanel", "TopStatBar", "BottomBar" and "ControlPanel".</summary>
public sealed class TopPanelEffect : BarPanelEffect
{
}
