using System.Text;

namespace Islands.Engine;

/// <summary>Percent-encoding of UTF-8 text for URLs and form bodies.</summary>
public static class UrlEncoding
{
    /// <summary>Form encoding: letters, digits and "-._~" stay, spaces become "+", everything else is %XX.</summary>
    public static string FormEncode(string text) => Escape(text).Replace("%20", "+");

    /// <summary>An application/x-www-form-urlencoded body: the fields in order, "name=value" joined by "&amp;".</summary>
    public static string FormBody(IReadOnlyList<KeyValuePair<string, string>> fields)
        => string.Join("&", fields.Select(f => FormEncode(f.Key) + "=" + FormEncode(f.Value)));

    /// <summary>Percent-encoding of everything but letters, digits and "-._~"; spaces become %20.</summary>
    public static string Escape(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var builder = new StringBuilder(text.Length);
        Span<byte> bytes = stackalloc byte[4];
        // A lone surrogate cannot be sent as UTF-8; the rune enumerator hands it over as the replacement character.
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.IsAscii && IsUnreserved((char)rune.Value))
            {
                builder.Append((char)rune.Value);
                continue;
            }
            int count = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < count; i++) builder.Append('%').Append(bytes[i].ToString("X2"));
        }
        return builder.ToString();
    }

    static bool IsUnreserved(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~';
}
