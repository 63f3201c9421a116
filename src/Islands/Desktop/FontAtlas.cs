using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The one text renderer of the window: a glyph atlas built from the system's faces (Latin and Cyrillic, then
/// the CJK faces) for every character the game has asked for, rebuilt when it asks for more. Without any system
/// face it falls back to raylib's built-in font (printable ASCII only).
/// </summary>
sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled (with mipmaps) to what is drawn.</summary>
    const int BaseSize = 40;
    const int Padding = 4;
    /// <summary>A rebuild for characters met while drawing waits at least this long after the last one.</summary>
    const double RebuildPause = 1.0;
    const int StartupFrames = 3;

    readonly List<FontFace> faces;
    readonly HashSet<int> held = new();
    readonly HashSet<int> reportedMissing = new();
    RL.Font font;
    bool ownsFont;
    int builtVersion = -1, refreshes;
    double lastBuild = double.NegativeInfinity;

    public FontAtlas()
    {
        faces = FontFace.FindSystemFaces();
        if (faces.Count == 0) Log.Warn("No system font found through fontconfig; texts use the built-in font (ASCII only)");
        Rebuild();
        TextRenderer.Measurer = Measure;
    }

    public RL.Font Font => font;

    /// <summary>Grows with every rebuild of the atlas: what was drawn with the last one is placed differently now.</summary>
    public int Builds { get; private set; }

    /// <summary>
    /// Once a frame: rebuilds the atlas when the game has asked for new characters, at once during the first
    /// frames (the start-up texts) and at most once a second after that.
    /// </summary>
    public void Refresh()
    {
        refreshes++;
        if (builtVersion != TextRenderer.Version && (refreshes <= StartupFrames || GetTime() - lastBuild >= RebuildPause)) Rebuild();
    }

    /// <summary>Notes characters of a text that the atlas lacks, so the next refresh adds them.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !held.Contains(rune.Value))
            {
                TextRenderer.RequireCodepoints(text);
                return;
            }
    }

    public Vector2 Measure(string text, int size)
    {
        float widest = 0f;
        int lines = 0;
        foreach (var line in text.Split('\n'))
        {
            lines++;
            if (line.Length > 0) widest = MathF.Max(widest, MeasureTextEx(font, line, size, 0f).X);
        }
        return new Vector2(widest, lines * size * TextRenderer.LineHeight);
    }

    /// <summary>Draws a text whose box has its top left at <paramref name="topLeft"/> (window pixels), lines aligned within the box's width.</summary>
    public void Draw(string text, Vector2 topLeft, int size, RL.Color color, TextAlignment alignment, float boxWidth)
    {
        Require(text);
        float y = topLeft.Y;
        float lineHeight = size * TextRenderer.LineHeight;
        // Glyphs sit in the upper part of a line; half the extra line height goes above them.
        float lead = size * (TextRenderer.LineHeight - 1f) * 0.5f;
        foreach (var line in text.Split('\n'))
        {
            if (line.Length > 0)
            {
                float x = topLeft.X;
                if (alignment != TextAlignment.Left)
                {
                    float w = MeasureTextEx(font, line, size, 0f).X;
                    x += alignment == TextAlignment.Center ? (boxWidth - w) * 0.5f : boxWidth - w;
                }
                DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y + lead)), size, 0f, color);
            }
            y += lineHeight;
        }
    }

    void Rebuild()
    {
        builtVersion = TextRenderer.Version;
        lastBuild = GetTime();
        Builds++;
        var wanted = TextRenderer.RequiredCodepoints.OrderBy(c => c).ToList();
        var byFace = faces.Select(_ => new List<int>()).ToList();
        var missing = new List<int>();
        foreach (int c in wanted)
        {
            int f = faces.FindIndex(face => face.Has(c));
            if (f >= 0) byFace[f].Add(c);
            else missing.Add(c);
        }
        var newMissing = missing.Where(c => reportedMissing.Add(c)).ToList();
        if (faces.Count > 0 && newMissing.Count > 0)
            Log.Warn($"No font has {newMissing.Count} characters the game shows (first: U+{newMissing[0]:X4}); they draw as '?'");

        var parts = new List<(IntPtr glyphs, int count)>();
        for (int f = 0; f < faces.Count; f++)
        {
            if (byFace[f].Count == 0) continue;
            var loaded = LoadFace(faces[f], byFace[f]);
            if (loaded.glyphs != IntPtr.Zero) parts.Add(loaded);
        }
        Release();
        held.Clear();
        if (parts.Count == 0)
        {
            font = GetFontDefault();
            ownsFont = false;
            for (int c = 32; c < 127; c++) held.Add(c);
            return;
        }
        font = Assemble(parts);
        ownsFont = true;
        for (int i = 0; i < font.GlyphCount; i++) held.Add(font.Glyphs[i].Value);
        // Characters no face has count as held: asking again would not find them either.
        foreach (int c in missing) held.Add(c);
    }

    static (IntPtr glyphs, int count) LoadFace(FontFace face, List<int> codepoints)
    {
        byte[] bytes;
        try { bytes = face.LoadBytes(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Log.Warn($"Cannot read the font {face}: {e.Message}");
            return (IntPtr.Zero, 0);
        }
        var cps = codepoints.ToArray();
        RL.GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* list = cps)
            glyphs = LoadFontData(data, bytes.Length, BaseSize, list, cps.Length, RL.FontType.Default);
        if (glyphs == null) Log.Warn($"The font {face} could not be read; its characters are left out");
        return ((IntPtr)glyphs, glyphs == null ? 0 : cps.Length);
    }

    /// <summary>One font over the glyphs of every face, packed into one atlas texture.</summary>
    static RL.Font Assemble(List<(IntPtr glyphs, int count)> parts)
    {
        int total = parts.Sum(p => p.count);
        // UnloadFont frees this array and every glyph image, so they are raylib's allocations.
        var all = (RL.GlyphInfo*)MemAlloc((uint)(sizeof(RL.GlyphInfo) * total));
        int n = 0;
        foreach (var (glyphs, count) in parts)
        {
            var src = (RL.GlyphInfo*)glyphs;
            for (int i = 0; i < count; i++) all[n++] = src[i];
            MemFree(src);
        }
        RL.Rectangle* recs = null;
        var atlas = GenImageFontAtlas(all, &recs, total, BaseSize, Padding, 0);
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        GenTextureMipmaps(&texture);
        SetTextureFilter(texture, RL.TextureFilter.Trilinear);
        return new RL.Font { BaseSize = BaseSize, GlyphCount = total, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = all };
    }

    void Release()
    {
        if (ownsFont) UnloadFont(font);
        ownsFont = false;
    }

    public void Dispose()
    {
        TextRenderer.Measurer = null;
        Release();
    }
}
