using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>A window's back button: shows the title menu's first panel again (where there is one) and steps back.</summary>
public sealed class CancelBackAction : Behaviour
{
    GameObject? firstMenuPanel;

    protected override void Start() =>
        firstMenuPanel = GameObject.Find("MainMenus")?.GetComponent<MainMenuSlider>()?.FirstMenuPanel;

    public void ButtonAction()
    {
        firstMenuPanel?.SetActive(true);
        GameObject.Find("_Manager")?.GetComponent<MainMenuManager>()?.ToggleWindowPanel("", "", "Back", "");
    }
}
