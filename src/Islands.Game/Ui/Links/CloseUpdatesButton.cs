using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>Closes the "Updates" window; on the title screen the title menu's first panel comes back.</summary>
public sealed class CloseUpdatesButton : Behaviour
{
    public void ButtonAction()
    {
        MainMenuManager.Find()?.ToggleWindowPanel("", "", "Back", "");
        if (SceneManager.GetActiveScene().Name == BuildList.Titlescreen)
            MainMenuSlider.Find()?.FirstMenuPanel?.SetActive(true);
    }
}
