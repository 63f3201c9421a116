namespace Islands.Game.Kit;

/// <summary>
/// What fills a window manager's panel frame, by panel name. The part of the game that owns a panel's content
/// sets it at start-up; the interface applies it every time it builds that panel's frame.
/// </summary>
public static class PanelContent
{
    static readonly Dictionary<string, Action<FrameParts>> Fills = new(StringComparer.Ordinal);

    /// <summary>Content for a panel's frame, added every time the panel is made (after its frame is built).</summary>
    public static void Set(string panelName, Action<FrameParts> fill) => Fills[panelName] = fill;

    /// <summary>Fills a new frame of <paramref name="panelName"/>; a panel without content stays an empty frame.</summary>
    public static void Fill(string panelName, FrameParts parts)
    {
        if (Fills.TryGetValue(panelName, out var fill)) fill(parts);
    }
}
