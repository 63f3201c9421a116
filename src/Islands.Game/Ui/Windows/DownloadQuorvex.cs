using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>The title menu's single-player button: marks the start as single player and opens the slot window.</summary>
public sealed class DownloadQuorvex : Behaviour
{
    public void ButtonAction()
    {
        App.Store.Set(SaveKeys.StartingMultiplayer, 0);
        MainMenuManager.Find()?.ToggleWindowPanel("", "", "StartSinglePlayer", "");
    }
}
