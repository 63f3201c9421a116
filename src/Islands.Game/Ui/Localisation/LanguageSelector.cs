using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The title screen's language flag (on "MainLanguageFlag"): shows the flag of the language in effect and keeps
/// the title menu's three captions in that language. Pressing it is <see cref="LanguagePanelAction"/>'s job.
/// </summary>
public sealed class LanguageSelector : LanguageFlags
{
    public const string ObjectName = "MainLanguageFlag";
    /// <summary>The title menu's captions that follow a change of language at once, each with its English key.</summary>
    static readonly (string ObjectName, string Key)[] TitleCaptions =
    [
        ("StartText", "Start Game"),
        ("SettingsText", "Settings"),
        ("ExitText", "Exit Game"),
        // The title shows one language: its contact button follows a change at once too.
        (ContactCaption, "Contact"),
    ];

    public const string ContactCaption = "ContactText";

    protected override void Start()
    {
        if (App.Store.GetString(Languages.CurrentLanguageKey, "") == "")
        {
            try
            {
                App.Store.SetString(Languages.CurrentLanguageKey, Languages.DefaultLanguage);
            }
            catch (IOException e)
            {
                Log.Error($"Storing the first language failed: {e.Message}");
            }
            Languages.UpdateLanguage();
        }
        RefreshLanguages();
    }

    /// <summary>Paints this flag and translates the title captions; captions that are absent are skipped.</summary>
    public void RefreshLanguages()
    {
        var element = GameObject.GetComponent<UITexture>();
        if (element != null)
            element.Texture = GetTextureFromName(Languages.InEffect(App.Store.GetString(Languages.CurrentLanguageKey, "")));
        foreach (var (objectName, key) in TitleCaptions)
        {
            var text = GameObject.Find(objectName)?.GetComponentInChildren<UIText>();
            if (text != null) text.Text = Languages.Translate(key);
        }
    }
}
