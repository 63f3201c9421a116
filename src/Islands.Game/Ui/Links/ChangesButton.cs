using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Opens the web page of the game's recent changes.</summary>
public sealed class ChangesButton : Behaviour
{
    public void ButtonAction() => App.Urls.Open(App.Config.ChangesPage);
}
