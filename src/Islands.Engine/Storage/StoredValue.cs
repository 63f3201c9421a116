using System.Globalization;

namespace Islands.Engine;

/// <summary>
/// A saved value read as the type a caller asks for, wherever nothing is lost: a whole number stored as a float or
/// as text reads as an int, any number reads as its text, and a number that a float holds exactly reads as a float.
/// Anything else gives null, so that the caller keeps the row rather than write its default over it. The value is
/// a text, a whole number (long), a real (double) or a float, as the store holds it.
/// </summary>
static class StoredValue
{
    /// <summary>Longer than the text of any int or float; a longer text is not parsed at all (a damaged value may be megabytes).</summary>
    public const int MaxNumberChars = 48;

    const NumberStyles Number = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static StoreEntry? As(string key, StoreType type, object value) => type switch
    {
        StoreType.String => AsString(value) is { } s ? StoreEntry.Of(key, s) : null,
        StoreType.Int => AsInt(value) is { } n ? StoreEntry.Of(key, n) : null,
        StoreType.Float => AsFloat(value) is { } f ? StoreEntry.Of(key, f) : null,
        _ => null,
    };

    static string? AsString(object value) => value switch
    {
        string s => s,
        long n => n.ToString(Invariant),
        double d when double.IsFinite(d) => d.ToString("R", Invariant),
        float f when float.IsFinite(f) => f.ToString("R", Invariant),
        _ => null,
    };

    static int? AsInt(object value) => value switch
    {
        long n when n is >= int.MinValue and <= int.MaxValue => (int)n,
        double d => Whole(d),
        float f => Whole(f),
        string s when s.Length <= MaxNumberChars && decimal.TryParse(s, Number, Invariant, out decimal m)
            && m == decimal.Truncate(m) && m is >= int.MinValue and <= int.MaxValue => (int)m,
        _ => null,
    };

    static float? AsFloat(object value) => value switch
    {
        float f => f,
        long n when n is > -(1L << 53) and < 1L << 53 && FitsFloat(n) => n,
        double d when FitsFloat(d) => (float)d,
        // The text must be the float's own: one more digit than a float keeps would be lost.
        string s when s.Length <= MaxNumberChars && double.TryParse(s, Number, Invariant, out double d)
            && (float)d is var f && float.IsFinite(f) && double.Parse(f.ToString("R", Invariant), Number, Invariant) == d => f,
        _ => null,
    };

    static bool FitsFloat(double d)
    {
        float f = (float)d;
        return f == d;
    }

    static int? Whole(double d) => d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue ? (int)d : null;
}
