using Islands.Engine;
using Islands.Game.Ui;

namespace Islands.Game.Saves;

/// <summary>
/// Brings the title menu's first panel back whenever nothing is open any more. The buttons that open a window
/// hide the panel, but not every way of closing one shows it again (the corner back button does not), and a
/// title screen without its menu would leave the player stuck.
/// </summary>
public sealed class TitleMenuReturn : Behaviour
{
    MainMenuSlider? slider;

    protected override void Start() => slider = GameObject.GetComponent<MainMenuSlider>();

    protected override void LateUpdate()
    {
        var panel = slider?.FirstMenuPanel;
        if (panel == null || panel.ActiveSelf) return;
        var manager = GameObject.Find("_Manager")?.GetComponent<MainMenuManager>();
        if (manager != null && !manager.anyWindowOpen && manager.OverlapWindowString == "") panel.SetActive(true);
    }
}
