using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// Draws over the cameras' pictures: the screen-space elements by depth, then the overlay's commands in order,
/// then the touch sticks in handheld mode. Engine rectangles run from the bottom left; the window's from the top left.
/// Each frame lists its drawing calls and compares them with the last frame's: only the tiles of the kept picture
/// of the interface where they differ are drawn again, and the picture goes over the window in one draw.
/// </summary>
sealed class ScreenPainter : IDisposable
{
    /// <summary>A text's glyphs may reach this share of its size beyond its measured box (their padding, accents).</summary>
    const float TextReach = 0.5f;
    const float ButtonRoundness = 0.2f, ButtonOutline = 1.5f;
    const int ButtonSegments = 6;
    const float RingWidth = 3f;

    static readonly Color BoxFace = new(0.08f, 0.09f, 0.11f, 0.75f);
    static readonly Color ButtonFace = new(0.18f, 0.2f, 0.24f, 0.88f), ButtonFaceOver = new(0.32f, 0.36f, 0.42f, 0.92f);
    static readonly Color ButtonEdge = new(1f, 1f, 1f, 0.35f);

    readonly GpuCache cache;
    readonly FontAtlas font;
    readonly List<UIElement> elements = new();
    readonly InterfacePicture picture = new();
    int atlasBuilds = -1;

    public ScreenPainter(GpuCache cache, FontAtlas font)
    {
        this.cache = cache;
        this.font = font;
    }

    /// <summary>
    /// Before the cameras: lists this frame's drawing calls and draws the changed tiles of the kept picture, so that
    /// laying it over the window later waits for nothing. A camera's picture shown in the interface is the one it
    /// drew in the last frame.
    /// </summary>
    public void Prepare()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        var tiles = picture.Tiles;
        tiles.Begin(width, height);
        Collect(height);
        // A new atlas places every glyph anew.
        if (font.Builds != atlasBuilds) tiles.ChangeAll();
        atlasBuilds = font.Builds;
        picture.Update(width, height, Paint);
    }

    /// <summary>Lays the interface over what the cameras drew in the window.</summary>
    public void Show() => picture.Show();

    /// <summary>This frame's drawing calls, in order, each with the rectangle it may paint in.</summary>
    void Collect(int height)
    {
        UIElement.CollectInDrawOrder(elements);
        foreach (var e in elements)
        {
            var r = e.GetScreenRect();
            var top = new Rect(r.X, height - r.Y - r.Height, r.Width, r.Height);
            switch (e)
            {
                case UITexture t when t.Texture != null:
                    AddPicture(ScreenPaint.Picture(t.Texture, top, e.Color));
                    break;
                case UIText text when text.Text.Length > 0:
                    int size = text.EffectiveFontSize;
                    AddText(ScreenPaint.Words(text.Text, top, size, e.Color, text.Alignment), top);
                    break;
            }
        }
        foreach (var c in Overlay.Commands) Collect(c);
        if (Input.IsHandheld && TouchControls.Current is { } sticks)
        {
            Stick(sticks.MoveStick, height);
            Stick(sticks.LookStick, height);
        }
    }

    void Collect(OverlayCommand c)
    {
        switch (c.Kind)
        {
            case OverlayKind.Texture when c.Texture is Texture2D t:
                AddPicture(ScreenPaint.Picture(t, c.Rect, c.Color));
                break;
            case OverlayKind.Texture when c.Texture is RenderTexture rt:
                // What a camera draws into it changes without the call changing.
                var live = ScreenPaint.Picture(rt, c.Rect, c.Color);
                if (live.Color.a > 0) picture.Tiles.Add(live, Inflate(c.Rect, 1f), live: true);
                break;
            case OverlayKind.Label:
                Label(c.Text, c.Rect, c.FontSize, c.Color, c.Alignment);
                break;
            case OverlayKind.Box:
                Shape(new ScreenPaint(PaintKind.Fill, c.Rect, (BoxFace * c.Color).ToColor32()), 1f);
                Label(c.Text, c.Rect, c.FontSize, Color.White * c.Color, TextAnchor.UpperCenter);
                break;
            case OverlayKind.Button:
                var face = Overlay.IsPointerOver(c.Rect) ? ButtonFaceOver : ButtonFace;
                Shape(new ScreenPaint(PaintKind.Button, c.Rect, (face * c.Color).ToColor32(), Edge: (ButtonEdge * c.Color).ToColor32()), ButtonOutline + 1f);
                Label(c.Text, c.Rect, c.FontSize, Color.White * c.Color, TextAnchor.MiddleCenter);
                break;
        }
    }

    /// <summary>A text placed in a rectangle (top-left pixels) by an anchor, lines aligned to match it.</summary>
    void Label(string text, Rect rect, int size, Color color, TextAnchor anchor)
    {
        if (text.Length == 0) return;
        if (size <= 0) size = TextRenderer.DefaultFontSize;
        var measured = font.Measure(text, size);
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = rect.X + (rect.Width - measured.X) * column * 0.5f;
        float y = rect.Y + (rect.Height - measured.Y) * row * 0.5f;
        var alignment = column switch { 0 => TextAlignment.Left, 1 => TextAlignment.Center, _ => TextAlignment.Right };
        var box = new Rect(x, y, measured.X, measured.Y);
        AddText(ScreenPaint.Words(text, box, size, color, alignment), box);
    }

    void Stick(VirtualStick stick, int height)
    {
        var centre = stick.CenterPixels;
        var knob = stick.KnobPixels;
        float r = stick.RadiusPixels;
        var c = new Vector2(centre.X, height - centre.Y);
        Shape(new ScreenPaint(PaintKind.Disc, Square(c, r), new Color32(255, 255, 255, 40)), 1f);
        Shape(new ScreenPaint(PaintKind.Ring, Square(c, r), new Color32(255, 255, 255, 110)), 1f);
        byte knobAlpha = stick.FingerId.HasValue ? (byte)170 : (byte)110;
        Shape(new ScreenPaint(PaintKind.Disc, Square(new Vector2(knob.X, height - knob.Y), r * 0.42f), new Color32(255, 255, 255, knobAlpha)), 1f);
    }

    static Rect Square(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);

    void AddPicture(ScreenPaint paint) => Add(paint, Inflate(paint.Area, 1f));

    void AddText(ScreenPaint paint, Rect box) => Add(paint, Inflate(box, paint.Size * TextReach + 2f));

    void Shape(ScreenPaint paint, float margin) => Add(paint, Inflate(paint.Area, margin));

    /// <summary>A call that paints nothing (faded out) is left out, so its tiles need not be laid over the window.</summary>
    void Add(ScreenPaint paint, Rect bounds)
    {
        if (paint.Color.a > 0 || paint.Edge.a > 0) picture.Tiles.Add(paint, bounds);
    }

    static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);

    /// <summary>Draws one call into the current target.</summary>
    void Paint(ScreenPaint p)
    {
        var r = new RL.Rectangle(p.Area.X, p.Area.Y, p.Area.Width, p.Area.Height);
        var color = new RL.Color(p.Color.r, p.Color.g, p.Color.b, p.Color.a);
        switch (p.Kind)
        {
            case PaintKind.Picture when p.Texture is Texture2D t:
                DrawTexture(cache.Texture(t), r, color);
                break;
            case PaintKind.Picture when p.Texture is RenderTexture rt:
                DrawTexture(cache.Target(rt).Texture, r, color);
                break;
            case PaintKind.Text:
                font.Draw(p.Text, new Vector2(p.Area.X, p.Area.Y), p.Size, color, p.Alignment, p.Area.Width);
                break;
            case PaintKind.Fill:
                DrawRectangleRec(r, color);
                break;
            case PaintKind.Button:
                DrawRectangleRounded(r, ButtonRoundness, ButtonSegments, color);
                DrawRectangleRoundedLinesEx(r, ButtonRoundness, ButtonSegments, ButtonOutline, new RL.Color(p.Edge.r, p.Edge.g, p.Edge.b, p.Edge.a));
                break;
            case PaintKind.Disc:
                DrawCircleV(p.Area.Center, p.Area.Width * 0.5f, color);
                break;
            case PaintKind.Ring:
                float outer = p.Area.Width * 0.5f;
                DrawRing(p.Area.Center, outer - RingWidth, outer, 0f, 360f, 48, color);
                break;
        }
    }

    static void DrawTexture(RL.Texture2D texture, RL.Rectangle destination, RL.Color tint)
    {
        // Engine textures and render targets keep their first row at the bottom, so the source is flipped.
        var source = new RL.Rectangle(0, 0, texture.Width, -texture.Height);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
    }

    public void Dispose() => picture.Dispose();
}
