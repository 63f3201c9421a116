using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// The message tables of the thirteen languages and their lookup by English text. The tables are static and
/// built on first use, so <see cref="Translate"/> works before any component has woken (in English until the
/// stored language is read). Each scene that shows translated texts carries one component; waking it reads the
/// stored language.
/// </summary>
public sealed class Languages : Behaviour
{
    public const string CurrentLanguageKey = "CurrentLanguage";
    public const string DefaultLanguage = "English";

    public static readonly IReadOnlyList<string> English = Array.AsReadOnly(EnglishTable.Keys);
    public static readonly IReadOnlyList<string> French = TextsOf(FrenchTable.Rows);
    public static readonly IReadOnlyList<string> Spanish = TextsOf(SpanishTable.Rows);
    public static readonly IReadOnlyList<string> Portuguese = TextsOf(PortugueseTable.Rows);
    public static readonly IReadOnlyList<string> Russian = TextsOf(RussianTable.Rows);
    public static readonly IReadOnlyList<string> German = TextsOf(GermanTable.Rows);
    public static readonly IReadOnlyList<string> Polish = TextsOf(PolishTable.Rows);
    public static readonly IReadOnlyList<string> Italian = TextsOf(ItalianTable.Rows);
    public static readonly IReadOnlyList<string> Japanese = TextsOf(JapaneseTable.Rows);
    public static readonly IReadOnlyList<string> Dutch = TextsOf(DutchTable.Rows);
    public static readonly IReadOnlyList<string> Turkish = TextsOf(TurkishTable.Rows);
    public static readonly IReadOnlyList<string> Korean = TextsOf(KoreanTable.Rows);
    public static readonly IReadOnlyList<string> Romanian = TextsOf(RomanianTable.Rows);

    /// <summary>Every language: its stored name, its ISO 639-1 code and its table, in table order.</summary>
    static readonly (string Name, string Code, IReadOnlyList<string> Table)[] All =
    [
        ("English", "en", English), ("French", "fr", French), ("Spanish", "es", Spanish), ("Portuguese", "pt", Portuguese),
        ("Russian", "ru", Russian), ("German", "de", German), ("Polish", "pl", Polish), ("Italian", "it", Italian),
        ("Japanese", "ja", Japanese), ("Dutch", "nl", Dutch), ("Turkish", "tr", Turkish), ("Korean", "ko", Korean),
        ("Romanian", "ro", Romanian),
    ];

    /// <summary>The thirteen stored names in table order (English, French, Spanish, ...).</summary>
    public static readonly IReadOnlyList<string> Names = Array.AsReadOnly(All.Select(l => l.Name).ToArray());

    /// <summary>The first index of each English key: a text is looked up once, not searched for.</summary>
    static readonly Dictionary<string, int> KeyIndex = IndexKeys();

    static IReadOnlyList<string>? allTexts;

    /// <summary>The component that woke last; callers need it only to know that a scene carries one.</summary>
    public static Languages? instance;

    /// <summary>The stored language name as read, also when it is "" or not one of the thirteen.</summary>
    public static string CurrLang { get; private set; } = DefaultLanguage;

    /// <summary>The table in use: empty until the stored language is first read.</summary>
    public static IReadOnlyList<string> currentLanguage { get; private set; } = [];

    protected override void Awake()
    {
        instance = this;
        UpdateLanguage();
    }

    /// <summary>
    /// The text in the current language. Only a whole, exact (case-sensitive) English key is translated;
    /// any other text, and a key without an entry in the current table, comes back unchanged.
    /// </summary>
    public static string Translate(string _str)
    {
        if (CurrLang == DefaultLanguage) return _str;
        if (!KeyIndex.TryGetValue(_str, out int i)) return _str;
        var table = currentLanguage;
        return i < table.Count ? table[i] : _str;
    }

    /// <summary>Re-reads the stored language and makes its table current; "" or an unknown name selects English.</summary>
    public static void UpdateLanguage()
    {
        string stored = App.Store.GetString(CurrentLanguageKey, "");
        CurrLang = stored;
        var table = TableOf(stored);
        if (table == null && stored != "")
            Log.Warn($"Stored language \"{Log.Quote(stored)}\" is not one of the {All.Length}; showing English");
        currentLanguage = table ?? English;
    }

    /// <summary>The table of a language name, or null for a name outside the thirteen.</summary>
    public static IReadOnlyList<string>? TableOf(string name)
    {
        foreach (var l in All)
            if (l.Name == name) return l.Table;
        return null;
    }

    public static bool IsLanguage(string name) => TableOf(name) != null;

    /// <summary>The language whose texts a stored name shows: the name itself, or English for "" and unknown names.</summary>
    public static string InEffect(string storedName) => IsLanguage(storedName) ? storedName : DefaultLanguage;

    /// <summary>The ISO 639-1 code of a language name ("de" for "German"), or "" for a name outside the thirteen.</summary>
    public static string CodeOf(string name)
    {
        foreach (var l in All)
            if (l.Name == name) return l.Code;
        return "";
    }

    /// <summary>Every distinct text of every table, English first: what the font must be able to draw.</summary>
    public static IReadOnlyList<string> AllTexts() =>
        allTexts ??= Array.AsReadOnly(All.SelectMany(l => l.Table).Distinct(StringComparer.Ordinal).ToArray());

    static IReadOnlyList<string> TextsOf((string Key, string Text)[] rows) => Array.AsReadOnly(rows.Select(r => r.Text).ToArray());

    static Dictionary<string, int> IndexKeys()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < English.Count; i++) index.TryAdd(English[i], i);
        return index;
    }

    /// <summary>Back to the state of a fresh process: no component woken, no language read.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        CurrLang = DefaultLanguage;
        currentLanguage = [];
    }
}
