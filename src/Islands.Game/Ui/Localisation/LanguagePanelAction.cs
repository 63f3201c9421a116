using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The title screen's flag button: opens the language chooser as the overlap window; a second press closes it.</summary>
public sealed class LanguagePanelAction : Behaviour
{
    public void ButtonAction() =>
        MainMenuManager.Find()?.ToggleWindowPanel("", "", "", "Language");
}
