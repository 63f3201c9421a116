using Islands.Engine;

namespace Islands.Game.Items;

/// <summary>
/// Where the inventory's feedback leaves this subsystem: the message log, the status bar, the panel refreshes and
/// the window manager. The interface is not in place yet, so for now the texts go to the diagnostic log; this is
/// the one class to point at it.
/// </summary>
internal static class ItemFeedback
{
    /// <summary>A line of the message log on the channel "game".</summary>
    public static void Chat(string text) => Log.Info("[game] " + text);

    public static void StatusWarning(string text) => Log.Info("[status] " + text);

    public static void ToggleWindowPanel(string leftPanel, string rightPanel, string window, string overlapWindow) =>
        Log.Info($"[window] \"{leftPanel}\" \"{rightPanel}\" \"{window}\" \"{overlapWindow}\"");

    /// <summary>Redraws the inventory panel when it is open; there is no panel to redraw yet.</summary>
    public static void RefreshInventoryPanel() { }

    /// <summary>Redraws the hot bar; there is no hot bar to redraw yet.</summary>
    public static void RefreshHotBar() { }

    /// <summary>Redraws the equipment panel when it is open; there is no panel to redraw yet.</summary>
    public static void RefreshEquipPanel() { }
}
