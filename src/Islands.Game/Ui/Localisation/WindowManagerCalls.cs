using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// The chooser's two calls into the window manager on "_Manager". The manager is not in place yet, so for now
/// the requests go to the diagnostic log; this is the one class to point at it.
/// </summary>
internal static class WindowManagerCalls
{
    public static void ToggleWindowPanel(string left, string right, string window, string overlap) =>
        Log.Info($"[window] \"{left}\" \"{right}\" \"{window}\" \"{overlap}\"");

    /// <summary>"Back" closes the overlap slot, where the chooser lives.</summary>
    public static void CloseOverlap() => ToggleWindowPanel("", "", "Back", "");
}
