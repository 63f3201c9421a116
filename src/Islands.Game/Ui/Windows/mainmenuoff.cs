using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>Hands the menu panel tagged "mainmenu" to its button as the panel to hide, and hides it.</summary>
public sealed class mainmenuoff : Behaviour
{
    public ButtonActionToggleWindowPanel? menuPanel;

    protected override void Start()
    {
        var panel = GameObject.FindWithTag("mainmenu");
        if (panel == null) return;
        if (menuPanel != null) menuPanel.FirstMenuPanel = panel;
        panel.SetActive(false);
    }
}
