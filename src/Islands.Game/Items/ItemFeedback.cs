using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Items.Panels;

namespace Islands.Game.Items;

/// <summary>
/// Where the inventory's feedback leaves this subsystem, through the interface's doors in the kit: the message log,
/// the status bar, the panel refreshes and the window manager. Every call skips what the scene lacks. What the
/// player is told also goes to the diagnostic log, so that a session's log shows it.
/// </summary>
internal static class ItemFeedback
{
    /// <summary>A line of the message log on the channel "game".</summary>
    public static void Chat(string text)
    {
        Log.Info("[game] " + text);
        IHud.Current?.AddChatMessage("game", text);
    }

    public static void StatusWarning(string text)
    {
        Log.Info("[status] " + text);
        IHud.Current?.DoStatusBarWarning(text);
    }

    public static void ToggleWindowPanel(string leftPanel, string rightPanel, string window, string overlapWindow) =>
        ItemPanels.Manager()?.ToggleWindowPanel(leftPanel, rightPanel, window, overlapWindow);

    /// <summary>Redraws the inventory panel when it is open.</summary>
    public static void RefreshInventoryPanel() => IHud.Current?.RefreshInventoryPanelItems();

    /// <summary>Redraws the hot bar when the scene has one.</summary>
    public static void RefreshHotBar() => IHud.Current?.RefreshConstantInventory();

    /// <summary>Redraws the equipment panel when it is open.</summary>
    public static void RefreshEquipPanel() => IHud.Current?.RefreshEquipInventory();
}
