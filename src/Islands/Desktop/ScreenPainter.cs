/*
 * Each call of Draw repaints the whole layer and returns nothing to its caller. Screen elements
 * and stick positions have their y turned over against the window height read at the start of the
 * call, while overlay rectangles are used as they come. Textures and render targets are looked up
 * in the GpuCache and share one drawing helper, and text goes through the FontAtlas. What is
 * painted later covers what came before, so the order of the steps in Draw is the layering.
 */
using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Draws over the cameras' pictures: the screen-space elements by depth, then the overlay's commands in order,
/// then the touch sticks in handheld mode. Engine rectangles run from the bottom left; the window's from the top left.
/// </summary>
sealed class ScreenPainter
{
    readonly GpuCache cache;
    readonly FontAtlas font;
    readonly List<UIElement> elements = new();

    public ScreenPainter(GpuCache cache, FontAtlas font)
    {
        this.cache = cache;
        this.font = font;
    }

    public void Draw()
    {
        int height = GetScreenHeight();
        UIElement.CollectInDrawOrder(elements);
        foreach (var e in elements)
        {
            var r = e.GetScreenRect();
            // The top edge is the window height less the element's upper edge: in a window 720
            // high, y 20 and height 100 give 720 - 20 - 100 = 600.
            var top = new RL.Rectangle(r.X, height - r.Y - r.Height, r.Width, r.Height);
            switch (e)
            {
                // A texture element with no texture, or a text element with empty text, matches no
                // case and draws nothing.
                case UITexture t when t.Texture != null:
                    DrawTexture(cache.Texture(t.Texture), top, e.Color);
                    break;
                case UIText text when text.Text.Length > 0:
                    font.Draw(text.Text, new Vector2(top.X, top.Y), text.EffectiveFontSize, Colors.ToRaylib(e.Color), text.Alignment, top.Width);
                    break;
            }
        }
        foreach (var c in Overlay.Commands) DrawCommand(c);
        if (Input.IsHandheld && TouchControls.Current is { } sticks)
        {
            Stick(sticks.MoveStick, height);
            Stick(sticks.LookStick, height);
        }
    }

    void DrawCommand(OverlayCommand c)
    {
        // No flip here: the command's rectangle is already in top-left pixels, and turning it over
        // would mirror the overlay.
        var r = new RL.Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
        switch (c.Kind)
        {
            case OverlayKind.Texture when c.Texture is Texture2D t:
                DrawTexture(cache.Texture(t), r, c.Color);
                break;
            case OverlayKind.Texture when c.Texture is RenderTexture rt:
                DrawTexture(cache.Target(rt).Texture, r, c.Color);
                break;
            case OverlayKind.Label:
                Label(c.Text, c.Rect, c.FontSize, c.Color, c.Alignment);
                break;
            case OverlayKind.Box:
                DrawRectangleRec(r, Colors.ToRaylib(new Color(0.08f, 0.09f, 0.11f, 0.75f) * c.Color));
                if (c.Text.Length > 0) Label(c.Text, c.Rect, c.FontSize, Color.White * c.Color, TextAnchor.UpperCenter);
                break;
            case OverlayKind.Button:
                bool over = Overlay.IsPointerOver(c.Rect);
                var face = over ? new Color(0.32f, 0.36f, 0.42f, 0.92f) : new Color(0.18f, 0.2f, 0.24f, 0.88f);
                DrawRectangleRounded(r, 0.2f, 6, Colors.ToRaylib(face * c.Color));
                DrawRectangleRoundedLinesEx(r, 0.2f, 6, 1.5f, Colors.ToRaylib(new Color(1f, 1f, 1f, 0.35f) * c.Color));
                Label(c.Text, c.Rect, c.FontSize, Color.White * c.Color, TextAnchor.MiddleCenter);
                break;
        }
    }

    /// <summary>A text placed in a rectangle (top-left pixels) by an anchor, lines aligned to match it.</summary>
    void Label(string text, Rect rect, int size, Color color, TextAnchor anchor)
    {
        if (text.Length == 0) return;
        // Must come before measuring, so that the size measured is the size drawn.
        if (size <= 0) size = TextRenderer.DefaultFontSize;
        var measured = font.Measure(text, size);
        // Relies on anchors numbered row by row, three to a row, from the upper left: 4 gives
        // column 1, row 1, the middle.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        // Column 0, 1 or 2 takes none, half or all of the spare width: 80 pixels of text in 200
        // start at 0, 60 or 120. Text wider than the rectangle makes the spare negative, so
        // centred text overhangs both sides equally.
        float x = rect.X + (rect.Width - measured.X) * column * 0.5f;
        float y = rect.Y + (rect.Height - measured.Y) * row * 0.5f;
        var alignment = column switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
        font.Draw(text, new Vector2(x, y), size, Colors.ToRaylib(color), alignment, measured.X);
    }

    static void DrawTexture(RL.Texture2D texture, RL.Rectangle destination, Color tint)
    {
        // Engine textures and render targets keep their first row at the bottom, so the source is flipped.
        var source = new RL.Rectangle(0, 0, texture.Width, -texture.Height);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Colors.ToRaylib(tint));
    }

    static void Stick(VirtualStick stick, int height)
    {
        var centre = stick.CenterPixels;
        var knob = stick.KnobPixels;
        float r = stick.RadiusPixels;
        var c = new Vector2(centre.X, height - centre.Y);
        DrawCircleV(c, r, new RL.Color(255, 255, 255, 40));
        DrawRing(c, r - 3f, r, 0f, 360f, 48, new RL.Color(255, 255, 255, 110));
        // The knob is 0.42 of the stick's radius and turns more opaque while a finger holds it.
        DrawCircleV(new Vector2(knob.X, height - knob.Y), r * 0.42f, new RL.Color((byte)255, (byte)255, (byte)255, stick.FingerId.HasValue ? (byte)170 : (byte)110));
    }
}
