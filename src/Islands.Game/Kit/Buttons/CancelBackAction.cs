using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>A window's back button: shows the title menu's first panel again (where there is one) and steps back.</summary>
public sealed class CancelBackAction : Behaviour
{
    GameObject? firstMenuPanel;

    protected override void Start() =>
        firstMenuPanel = ITitleMenu.Find()?.FirstMenuPanel;

    public void ButtonAction()
    {
        firstMenuPanel?.SetActive(true);
        IWindowManager.Find()?.ToggleWindowPanel("", "", "Back", "");
    }
}
