using Islands.Game.Art.Icons;
using Islands.Game.Items.Panels;

namespace Islands.Game.Items;

/// <summary>
/// What the item subsystem registers at start-up: the icon of every kind, the content of the item panels' frames
/// and the placed chest's template. The panels' frames are the window manager's; their content is filled in
/// whenever a frame is made, so the order of the two registrations does not matter.
/// </summary>
public static class ItemContent
{
    public static void Register()
    {
        ItemIcons.Register(InventoryItemList.Kinds.Select(k => (k.Id, k.Name, k.Icon)));
        ItemPanelTemplates.Register();
        ContainerTemplates.Register();
    }
}
