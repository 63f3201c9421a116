namespace Islands.Engine;

public enum OverlayKind { Label, Box, Texture }

/// <summary>One draw call of the immediate-mode overlay, in pixels with the origin at the top left.</summary>
public readonly record struct OverlayCommand(OverlayKind Kind, Rect Rect, string Text, object? Texture, Color Color, int FontSize);

/// <summary>
/// The immediate-mode overlay that OnGUI hooks draw into: each frame's calls are collected in order and the
/// desktop backend draws them after the screen-space elements. Headless runs keep them for tests to read.
/// </summary>
public static class Overlay
{
    static readonly List<OverlayCommand> commands = new();

    public static bool Recording { get; set; } = true;
    public static IReadOnlyList<OverlayCommand> Commands => commands;
    public static Color Tint { get; set; } = Color.White;
    public static int FontSize { get; set; } = 16;

    public static void BeginFrame() => commands.Clear();

    public static void Label(Rect rect, string text) => Add(OverlayKind.Label, rect, text, null);
    public static void Box(Rect rect, string text = "") => Add(OverlayKind.Box, rect, text, null);
    public static void DrawTexture(Rect rect, object texture) => Add(OverlayKind.Texture, rect, "", texture);

    static void Add(OverlayKind kind, Rect rect, string text, object? texture)
    {
        if (Recording) commands.Add(new OverlayCommand(kind, rect, text, texture, Tint, FontSize));
    }
}
