using System.Numerics;

namespace Islands.Engine;

/// <summary>
/// What the one text renderer must be able to draw, and how big a text is. The game passes every text it may show
/// to <see cref="RequireCodepoints"/> at start-up so that the window's font holds their characters (printable ASCII
/// is always there). Sizes come from the window's font once it exists; before that (and headless) from an
/// estimate of half a font size per narrow character and a full size per wide (CJK) one.
/// </summary>
public static class TextRenderer
{
    public const int DefaultFontSize = 16;
    /// <summary>Line height as a multiple of the font size, for the estimate and the window's font alike.</summary>
    public const float LineHeight = 1.25f;

    static readonly HashSet<int> codepoints = Enumerable.Range(32, 95).ToHashSet();

    /// <summary>Grows whenever a new character is required, so the window rebuilds its font.</summary>
    public static int Version { get; private set; }
    public static IReadOnlyCollection<int> RequiredCodepoints => codepoints;

    /// <summary>Measures a text at a font size in pixels (width, height); set by the window's text renderer.</summary>
    public static Func<string, int, Vector2>? Measurer { get; set; }

    /// <summary>Adds every character of the text to those the font must hold.</summary>
    public static void RequireCodepoints(string text)
    {
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && codepoints.Add(rune.Value)) added = true;
        if (added) Version++;
    }

    /// <summary>True when every character of the text is among the required ones.</summary>
    public static bool Covers(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value)) return false;
        return true;
    }

    public static Vector2 Measure(string text, int fontSize)
    {
        if (fontSize <= 0) fontSize = DefaultFontSize;
        return Measurer?.Invoke(text, fontSize) ?? Estimate(text, fontSize);
    }

    static Vector2 Estimate(string text, int fontSize)
    {
        float widest = 0f, line = 0f;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += (IsWide(rune.Value) ? 1f : 0.55f) * fontSize;
        }
        return new Vector2(MathF.Max(widest, line), lines * fontSize * LineHeight);
    }

    /// <summary>Characters drawn a full em wide: CJK ideographs, kana, hangul and full-width forms.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60;
}
