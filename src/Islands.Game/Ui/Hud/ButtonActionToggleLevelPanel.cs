using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The fold button "ButtonMinimizeLevels" beside the skill panel: each "ButtonAction" slides the panel away or
/// back. On a handheld device its caption is an arrow; elsewhere it names the key that does the same (G).
/// </summary>
public sealed class ButtonActionToggleLevelPanel : Behaviour
{
    public bool isVisiable = true;
    public UIText? buttonText;
    public SidePanelEffect? sidePanel;

    protected override void Start()
    {
        buttonText = GameObject.Find(HudBuilder.MinimizeLevelsTextName)?.GetComponent<UIText>();
        sidePanel = GameObject.Find(HudBuilder.PlayerLevelUIName)?.GetComponent<SidePanelEffect>();
        ShowCaption();
    }

    public void ButtonAction()
    {
        isVisiable = !isVisiable;
        ShowCaption();
        sidePanel?.ToggleVisible(isVisiable);
    }

    void ShowCaption()
    {
        if (buttonText != null) HudText.SetText(buttonText.GameObject, Input.IsHandheld ? (isVisiable ? "<" : ">") : "G");
    }
}
