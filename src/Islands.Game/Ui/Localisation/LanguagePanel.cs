using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The language chooser (the overlap window "Language"): twelve flag buttons showing every language but the
/// current one. Choosing a flag stores that language at once, makes it current, refreshes the title screen's
/// flag and captions and closes the chooser.
/// </summary>
public sealed class LanguagePanel : LanguageFlags
{
    public const int FlagCount = 12;

    /// <summary>The thirteen languages in the chooser's flag order.</summary>
    public static readonly IReadOnlyList<string> allLanguages = Array.AsReadOnly(new[]
    {
        "English", "French", "German", "Italian", "Japanese", "Polish", "Portuguese",
        "Russian", "Spanish", "Dutch", "Turkish", "Korean", "Romanian",
    });

    static readonly List<string> shown = new();

    /// <summary>The languages on show, flag i showing entry i; empty until a chooser opens.</summary>
    public static IReadOnlyList<string> languages => shown;

    /// <summary>The twelve flag buttons in order; set by the template that makes the chooser.</summary>
    public GameObject?[] flags = [];

    protected override void OnEnable() => FillLanguages();

    /// <summary>
    /// Flag numbers run from 0 to 11 and pick the language on that flag. -1 stores nothing but still repaints,
    /// refreshes and closes; any other number, or a flag beyond the list on show, is ignored.
    /// </summary>
    public void ChoseLanguage(int _flagNum)
    {
        if (_flagNum < -1 || _flagNum >= FlagCount || _flagNum >= shown.Count)
        {
            Log.Warn($"No language on flag {_flagNum}; the choice is ignored");
            return;
        }
        if (_flagNum >= 0) StoreLanguage(shown[_flagNum]);
        FillLanguages();
        Languages.UpdateLanguage();
        GameObject.Find(LanguageSelector.ObjectName)?.GetComponent<LanguageSelector>()?.RefreshLanguages();
        // "Back" closes the overlap slot, where the chooser lives.
        MainMenuManager.Find()?.ToggleWindowPanel("", "", "Back", "");
    }

    /// <summary>Shows on each flag button the flag of its language; missing buttons or pictures are skipped.</summary>
    public void UpdateDisplay()
    {
        for (int i = 0; i < shown.Count && i < flags.Length; i++)
        {
            var flag = flags[i];
            if (flag == null || !flag.IsAlive()) continue;
            var element = flag.GetComponent<UITexture>();
            if (element != null) element.Texture = GetTextureFromName(shown[i]);
        }
    }

    /// <summary>Lists every language but the one in effect, so the chooser never offers the current one and never lists thirteen.</summary>
    void FillLanguages()
    {
        shown.Clear();
        shown.AddRange(allLanguages);
        shown.Remove(Languages.InEffect(App.Store.GetString(Languages.CurrentLanguageKey, "")));
        UpdateDisplay();
    }

    static void StoreLanguage(string name)
    {
        try
        {
            App.Store.SetString(Languages.CurrentLanguageKey, name);
        }
        catch (IOException e)
        {
            Log.Error($"Storing the language {name} failed: {e.Message}");
        }
    }

    internal static void ResetForTests() => shown.Clear();
}
