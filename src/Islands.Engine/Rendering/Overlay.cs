using System.Numerics;

namespace Islands.Engine;

public enum OverlayKind { Label, Box, Texture, Button }

/// <summary>One draw call of the immediate-mode overlay, in pixels with the origin at the top left.</summary>
public readonly record struct OverlayCommand(OverlayKind Kind, Rect Rect, string Text, object? Texture, Color Color, int FontSize,
    TextAnchor Alignment = TextAnchor.UpperLeft);

/// <summary>
/// The immediate-mode overlay that OnGUI hooks draw into: each frame's calls are collected in order and the
/// desktop backend draws them after the screen-space elements. Headless runs keep them for tests to read.
/// Rectangles are in pixels from the top left. Calls take the current <see cref="Tint"/>, <see cref="FontSize"/>
/// and <see cref="Alignment"/>; textures may be a <see cref="Texture2D"/> or a <see cref="RenderTexture"/>.
/// </summary>
public static class Overlay
{
    static readonly List<OverlayCommand> commands = new();

    public static bool Recording { get; set; } = true;
    public static IReadOnlyList<OverlayCommand> Commands => commands;
    public static Color Tint { get; set; } = Color.White;
    public static int FontSize { get; set; } = 16;
    /// <summary>Where a label's text sits in its rectangle.</summary>
    public static TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public static void BeginFrame() => commands.Clear();

    /// <summary>As a fresh process has it: recording, nothing recorded, the default tint, size and alignment.</summary>
    internal static void ResetForHost()
    {
        commands.Clear();
        Recording = true;
        Tint = Color.White;
        FontSize = 16;
        Alignment = TextAnchor.UpperLeft;
    }

    public static void Label(Rect rect, string text) => Add(OverlayKind.Label, rect, text, null);

    /// <summary>A label with its own size, colour and alignment, leaving the current ones as they are.</summary>
    public static void Label(Rect rect, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        if (Recording) commands.Add(new OverlayCommand(OverlayKind.Label, rect, text, null, color, fontSize, alignment));
    }

    /// <summary>A filled box (in the tint, half transparent by the default tint's look) with an optional centred caption.</summary>
    public static void Box(Rect rect, string text = "") => Add(OverlayKind.Box, rect, text, null);
    public static void DrawTexture(Rect rect, object texture) => Add(OverlayKind.Texture, rect, "", texture);

    /// <summary>A button with a caption; true in the frame the first mouse button is let go over it.</summary>
    public static bool Button(Rect rect, string text)
    {
        Add(OverlayKind.Button, rect, text, null);
        return Input.GetMouseButtonUp(0) && rect.Contains(PointerTopLeft());
    }

    /// <summary>Whether the pointer is over a rectangle of the overlay.</summary>
    public static bool IsPointerOver(Rect rect) => rect.Contains(PointerTopLeft());

    /// <summary>The pointer in overlay pixels (origin top left).</summary>
    public static Vector2 PointerTopLeft() => new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);

    static void Add(OverlayKind kind, Rect rect, string text, object? texture)
    {
        if (Recording) commands.Add(new OverlayCommand(kind, rect, text, texture, Tint, FontSize, Alignment));
    }
}
