using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>
/// The game scene's controller: while <see cref="pausedInput"/> is set (a window is open, the player is dead) the
/// motor, the cameras and the desktop input ignore the player. At creation it shows the on-screen controls on a
/// handheld device and takes them away everywhere else.
/// </summary>
public sealed class GameController : Behaviour
{
    public static GameController? instance;

    public bool pausedInput;
    public bool PlayerDead;
    public GameObject? AndroidController;

    protected override void Awake()
    {
        instance = this;
        pausedInput = false;
        var controlPanel = GameObject.Find(IHud.ControlPanelName);
        if (Input.IsHandheld)
        {
            controlPanel?.GetComponent<TopPanelEffect>()?.ToggleVisible(true);
            AndroidController?.SetActive(true);
        }
        else
        {
            AndroidController?.SetActive(false);
            // Off from the first frame: a desktop player never sees the touch controls slide away.
            controlPanel?.SetActive(false);
            GameObject.Find("MenuButton")?.SetActive(false);
        }
        var manager = IWindowManager.Find();
        if (manager != null && !manager.IS_MULTIPLAYER_GAME)
        {
            var multiplayer = GameObject.Find(ObjectNames.Multiplayer);
            if (multiplayer != null) GameObject.Destroy(multiplayer);
        }
    }

    public void TogglePausedInput(bool pausedinput) => pausedInput = pausedinput;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
