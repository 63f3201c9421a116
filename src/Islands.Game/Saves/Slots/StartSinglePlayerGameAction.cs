using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>The title menu's start button: opens the slot window for a single-player game.</summary>
public sealed class StartSinglePlayerGameAction : Behaviour
{
    /// <summary>An object hidden while the slot window is open; none on the title screen, whose menu block slides away by itself.</summary>
    public GameObject? menu;
    public GameObject? FirstMenuPanel;

    public void ButtonAction() => StartGame();

    public void StartGame()
    {
        DirectStore.Set(SaveKeys.StartingMultiplayer, 0);
        menu?.SetActive(false);
        IWindowManager.Find()?.ToggleWindowPanel("", "", "StartSinglePlayer", "");
        FirstMenuPanel?.SetActive(false);
    }

    public void TaskOnClick() => Log.Info("You have clicked the button!");
}
