using System.Globalization;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A flag button of the language chooser; its object is named with a word, a blank and its flag number ("Flag 3").</summary>
public sealed class ChooseLanguage : Behaviour
{
    public void ButtonAction()
    {
        if (!TryFlagNumber(GameObject.Name, out int n))
        {
            Log.Warn($"Flag button \"{GameObject.Name}\" carries no flag number");
            return;
        }
        GameObject.FindWithTag("LanguagePanel")?.GetComponent<LanguagePanel>()?.ChoseLanguage(n);
    }

    /// <summary>The whole number in the second blank-separated word of an object name.</summary>
    internal static bool TryFlagNumber(string objectName, out int number)
    {
        number = 0;
        var words = objectName.Split(' ');
        return words.Length >= 2 && int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }
}
