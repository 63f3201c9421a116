using Islands.Engine;
using Islands.Game.Art;

namespace Islands.Game.Kit;

/// <summary>The button action that opens panels by name: on "ButtonAction" it asks the window manager for its three names.</summary>
public sealed class ButtonActionToggleWindowPanel : Behaviour
{
    public string leftPanel = "";
    public string rightPanel = "";
    public string window = "";
    public GameObject? FirstMenuPanel;
    public string currentLeftPanel = "";
    public string currentRightPanel = "";

    IWindowManager? manager;

    protected override void Start()
    {
        manager = IWindowManager.Find();
        currentLeftPanel = leftPanel;
        currentRightPanel = rightPanel;
    }

    public void ButtonAction() => ActionOpenPanel();

    public void ActionOpenPanel()
    {
        // Called directly (the drop confirmation's decline) it may run before this component's first frame.
        manager ??= IWindowManager.Find();
        manager?.ToggleWindowPanel(leftPanel, rightPanel, window, "");
        Log.Info("setting");
        if (SceneManager.GetActiveScene().Name == BuildList.Titlescreen)
            FirstMenuPanel?.SetActive(window == "ConfirmWindowExit");
    }
}
