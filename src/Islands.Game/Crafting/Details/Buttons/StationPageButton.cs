using Islands.Game.Items.Panels;
using Islands.Game.Kit;

namespace Islands.Game.Crafting;

/// <summary>A button of a station's details or progress page; it finds its page by tag at the press.</summary>
public abstract class StationPageButton : HoverButtonEffect
{
    public abstract Station Station { get; }

    protected StationItemDetails? Details => ItemPanels.Find<StationItemDetails>(Station.DetailsTag);

    protected StationProgress? Progress => ItemPanels.Find<StationProgress>(Station.ProgressTag);
}
