using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// The action of an on-screen control, chosen by its own object name on every press: "ActionButtonImage"
/// (the main action), "SecondaryActionButtonImage" (the secondary one), "JumpButtonImage" or "RunButtonImage".
/// The HUD renames the two action images after the faced object and the held item: a second part "Interact"
/// (after "_") acts on the faced object, any other uses the held item.
/// </summary>
public sealed class ControlPanelActionButton : Behaviour
{
    public Transform? _transform;
    public CharController? playerController;
    public Player? playerManager;
    /// <summary>A held run button toggles at most every 0.5 s.</summary>
    public float lastToggleTime;

    protected override void Awake() => _transform = Transform;

    protected override void Start() => playerManager = PlayerFunctions.FindPlayer();

    protected override void Update()
    {
        if (!playerController.IsAlive()) playerController = PlayerObjects.FindFigure()?.GetComponent<CharController>();
    }

    public void ButtonAction() => Action();

    public void ButtonActionRelease() => ActionRelease();

    public void Action()
    {
        // A dead player's buttons stay on screen until the HUD goes, but there is no one left to act.
        if (PlayerFunctions.IsPlayerDead()) return;
        var parts = GameObject.Name.Split('_');
        string first = parts[0];
        string? second = parts.Length > 1 ? parts[1] : null;
        var weapons = WeaponController.instance.IsAlive() ? WeaponController.instance : null;
        switch (first)
        {
            case "ActionButtonImage":
                if (second is null or "Interact") weapons?.TryInteract(true);
                else weapons?.TriggerObject(true);
                break;
            case "SecondaryActionButtonImage":
                if (second == "Interact") weapons?.TryInteract(false);
                else if (second != null) weapons?.TriggerObject(false);
                break;
            case "JumpButtonImage":
                if (second == null) Motor()?.DoJump();
                break;
            case "RunButtonImage":
                if (second == null) ToggleRun();
                break;
        }
    }

    void ToggleRun()
    {
        // Off a handheld device the buttons are hidden and never start, so the player may still be unknown here.
        if (!playerManager.IsAlive()) playerManager = PlayerFunctions.FindPlayer();
        // Rowing and riding, there is no walking body to run; the horse gallops by itself.
        if (playerManager.IsAlive() && (playerManager!.IsBoating || playerManager.IsRidingHorse)) return;
        if (Time.AppTime <= lastToggleTime) return;
        lastToggleTime = Time.AppTime + 0.5f;
        Motor()?.ToggleRun();
    }

    /// <summary>The body's motor, looked up again when it is not known yet (a press may come before this frame's update).</summary>
    CharController? Motor()
    {
        if (!playerController.IsAlive()) playerController = PlayerObjects.FindFigure()?.GetComponent<CharController>();
        return playerController;
    }

    /// <summary>Letting go of the main button while it uses the held item looses a charged bow.</summary>
    public void ActionRelease()
    {
        var parts = GameObject.Name.Split('_');
        if (parts.Length == 2 && parts[0] == "ActionButtonImage" && parts[1] != "Interact" && WeaponController.instance.IsAlive())
            WeaponController.instance!.StopTriggerObject();
    }
}
