using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Items.Panels;
using Islands.Game.Art;

namespace Islands.Game.Player;

/// <summary>
/// The desktop's keys and mouse (on "PcControls"), pressing the same on-screen buttons as a finger would:
/// Escape steps back in any scene; in a game scene on a desktop, Space jumps, Left Shift toggles running, the
/// left button acts (held, every frame), the right button's release takes, Tab or I opens the inventory with
/// crafting and closes whatever side panels are open, F (on its press) collects a finished crafting job, G folds the skill panel, R turns the held piece a quarter turn and 1 to 8 choose the
/// hot-bar cell. While a window pauses input only the mouse buttons, jump and run wait.
/// </summary>
public sealed class PcController : Behaviour
{
    public const string ObjectName = "PcControls";
    static readonly (KeyCode top, KeyCode pad)[] DigitKeys =
    [
        (KeyCode.Alpha1, KeyCode.Keypad1), (KeyCode.Alpha2, KeyCode.Keypad2), (KeyCode.Alpha3, KeyCode.Keypad3),
        (KeyCode.Alpha4, KeyCode.Keypad4), (KeyCode.Alpha5, KeyCode.Keypad5), (KeyCode.Alpha6, KeyCode.Keypad6),
        (KeyCode.Alpha7, KeyCode.Keypad7), (KeyCode.Alpha8, KeyCode.Keypad8),
    ];

    public bool isPC;
    public GameObject? FirstAction;
    public GameObject? SecondaryAction;
    public GameObject? JumpAction;
    public GameObject? RunAction;
    public CharController? playerCharController;
    /// <summary>While false nothing here acts.</summary>
    public bool AllowInput = true;

    protected override void Start() => isPC = Input.DeviceType == DeviceType.Desktop;

    protected override void Update()
    {
        if (!AllowInput) return;
        var scene = SceneManager.GetActiveScene();
        bool gameScene = !BuildList.IsMenuScene(scene.BuildIndex);
        if (gameScene && !playerCharController.IsAlive())
            playerCharController = PlayerObjects.FindFigure()?.GetComponent<CharController>();
        var windows = IWindowManager.Find();
        if (Input.GetKeyDown(KeyCode.Escape)) windows?.ToggleWindowPanel("", "", "Back", "");
        if (!gameScene || !isPC) return;

        bool paused = Saves.GameController.instance.IsAlive() && Saves.GameController.instance!.pausedInput;
        bool lobby = scene.Name == BuildList.LobbyMP;
        if (playerCharController.IsAlive() && !playerCharController!.IsSwimming && !paused)
        {
            if (Input.GetButton("Jump")) Press(JumpAction);
            else if (Input.GetButton("Run")) Press(RunAction);
        }

        if (Input.GetButtonDown("Inventory") && !lobby)
        {
            // Whatever page of the inventory shows (an item's details, a recipe, a station, a container), the key closes it all.
            bool open = windows != null && (windows.LeftPanelString != "" || windows.RightPanelString != "");
            if (open) windows!.CloseAllPanels();
            else windows?.ToggleWindowPanel("Inventory", "Crafting", "", "");
        }
        else if (!paused && Input.GetMouseButton(0)) Press(FirstAction);
        else if (!paused && Input.GetMouseButtonUp(1)) Press(SecondaryAction);
        else if (!paused && Input.GetMouseButtonUp(0)) FirstAction?.GetComponent<ControlPanelActionButton>()?.ActionRelease();
        else if (Input.GetKeyDown(KeyCode.F) && !lobby)
        {
            if (windows == null || !windows.anyWindowOpen) ICraftingWidget.Find()?.TryTake();
        }
        else if (Input.GetKeyDown(KeyCode.G) && !lobby) GameObject.Find(IHud.MinimizeLevelsButtonName)?.BroadcastMessage(MessageNames.ButtonAction);
        else if (Input.GetKeyDown(KeyCode.R) && !paused) TurnHeldPiece(WeaponController.instance);

        for (int i = 0; i < DigitKeys.Length; i++)
        {
            if (!Input.GetKeyDown(DigitKeys[i].top) && !Input.GetKeyDown(DigitKeys[i].pad)) continue;
            SetNewConstantInventoryCell(i + 1);
            break;
        }
    }

    static void Press(GameObject? button) => button?.GetComponent<ControlPanelActionButton>()?.Action();

    /// <summary>The R key: the held piece turns a further quarter turn.</summary>
    static void TurnHeldPiece(WeaponController? weapons)
    {
        if (weapons.IsAlive() && weapons!.CurrentItem is { InventoryItemTypeObject: Inventory_Item.InventoryItemType.Deployable })
            weapons.previewQuarterTurns = (weapons.previewQuarterTurns + 1) % 4;
    }

    /// <summary>Selects hot-bar cell <paramref name="cellNum"/> - 1; nothing without a hot bar.</summary>
    public void SetNewConstantInventoryCell(int cellNum) =>
        ConstantInventoryPrefab.Find()?.SetNewCellActive(cellNum - 1);
}
