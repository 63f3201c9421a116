/*
 * Turns a press on a grid cell into a stored recipe choice and an open details page.
 */
using Islands.Game.Items;
using Islands.Game.Saves;

namespace Islands.Game.Crafting;

/// <summary>A recipe cell: remembers the recipe and opens its details page beside the window.</summary>
public abstract class StationCellButton : StationPress
{
    protected override string Word => Station.CellWord + "Item";

    protected override void Pressed(int number)
    {
        // The number counts visible cells, not list entries; the selection resolves it against
        // what is shown.
        var selection = Items.Panels.ItemPanels.Find<StationMainPanel>(Station.SelectionTag);
        string text = selection?.GetThisInventoryItemString(number) ?? "";
        // An empty cell leaves the stored choice untouched.
        if (text.Length == 0) return;
        GameMemory.Set(CurrentGame.Id, Station.CellKey, number);
        GameMemory.Set(CurrentGame.Id, Station.SelectedKey, text);
        ItemFeedback.ToggleWindowPanel(Station.DetailsName, Station.PanelName, "", "");
        // Looked up after the toggle, so that a page it has just opened can be found.
        Items.Panels.ItemPanels.Find<StationItemDetails>(Station.DetailsTag)?.UpdateDisplay(Station.PanelName);
    }
}
