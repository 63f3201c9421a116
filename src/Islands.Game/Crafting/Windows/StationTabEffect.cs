namespace Islands.Game.Crafting;

/// <summary>A tab of a station window: loads its list into the window's grid.</summary>
public abstract class StationTabEffect : StationPress
{
    protected override string Word => Station.TabWord;

    protected override void Pressed(int number) =>
        Items.Panels.ItemPanels.Find<StationMainPanel>(Station.SelectionTag)?.LoadTab(number);
}
