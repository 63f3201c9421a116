using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The HUD's reward button: an advert for the item on offer. The cursor is locked while no window is open, so a
/// desktop player presses <see cref="DesktopKey"/> (shown on the caption) instead; not while input waits.
/// </summary>
public sealed class RewardTouchButton : Behaviour
{
    public const KeyCode DesktopKey = KeyCode.V;
    public const string Caption = "Watch an advert";

    public Transform? myTransform;

    /// <summary>The caption, with the key that presses the button where there is one.</summary>
    public static string CaptionFor(DeviceType device) => device == DeviceType.Desktop ? Caption + " (" + DesktopKey + ")" : Caption;

    protected override void Start() => myTransform = Transform;

    protected override void Update()
    {
        if (Input.DeviceType != DeviceType.Desktop || !Input.GetKeyDown(DesktopKey)) return;
        if (GameController.instance.IsAlive() && GameController.instance!.pausedInput) return;
        ButtonAction();
    }

    public void ButtonAction() => AdManager.Instance?.ShowRewardAd(1);
}
