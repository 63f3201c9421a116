using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The thirteen flag pictures, set by the scene or template that makes the component, and the lookup by language name.</summary>
public abstract class LanguageFlags : Behaviour
{
    public Texture2D? EnglishFlag;
    public Texture2D? FrenchFlag;
    public Texture2D? GermanFlag;
    public Texture2D? ItalianFlag;
    public Texture2D? JapaneseFlag;
    public Texture2D? PolishFlag;
    public Texture2D? PortugueseFlag;
    public Texture2D? RussianFlag;
    public Texture2D? SpanishFlag;
    public Texture2D? DutchFlag;
    public Texture2D? TurkishFlag;
    public Texture2D? KoreanFlag;
    public Texture2D? RomanianFlag;

    /// <summary>The flag of a language name; none for a name outside the thirteen or a flag not set.</summary>
    public Texture2D? GetTextureFromName(string _name) => _name switch
    {
        "English" => EnglishFlag,
        "French" => FrenchFlag,
        "German" => GermanFlag,
        "Italian" => ItalianFlag,
        "Japanese" => JapaneseFlag,
        "Polish" => PolishFlag,
        "Portuguese" => PortugueseFlag,
        "Russian" => RussianFlag,
        "Spanish" => SpanishFlag,
        "Dutch" => DutchFlag,
        "Turkish" => TurkishFlag,
        "Korean" => KoreanFlag,
        "Romanian" => RomanianFlag,
        _ => null,
    };

    /// <summary>Sets all thirteen flags from one lookup by language name, for the builders that make them.</summary>
    public void SetFlags(Func<string, Texture2D?> flagOf)
    {
        EnglishFlag = flagOf("English");
        FrenchFlag = flagOf("French");
        GermanFlag = flagOf("German");
        ItalianFlag = flagOf("Italian");
        JapaneseFlag = flagOf("Japanese");
        PolishFlag = flagOf("Polish");
        PortugueseFlag = flagOf("Portuguese");
        RussianFlag = flagOf("Russian");
        SpanishFlag = flagOf("Spanish");
        DutchFlag = flagOf("Dutch");
        TurkishFlag = flagOf("Turkish");
        KoreanFlag = flagOf("Korean");
        RomanianFlag = flagOf("Romanian");
    }
}
