using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Saves;

/// <summary>
/// Keeps the title menu's first panel shown exactly while no window or side panel is open. The buttons that
/// open and close windows switch it too, but not every way does (the corner back button and a window opened
/// by the title screen itself leave it as it was): a menu left hidden would strand the player, and one left
/// shown is still pressable under the window while the menu block slides away. The game's logo is too wide to
/// slide off the screen's edge whole, so it shows only while the block rests at home.
/// </summary>
public sealed class TitleMenuKeeper : Behaviour
{
    /// <summary>Set while the account panel asks the player to sign in or play as a guest: the menu stays hidden.</summary>
    public bool HeldBack;
    public GameObject? Logo;

    ITitleMenu? slider;

    protected override void Start() => slider = GameObject.GetComponent<ITitleMenu>();

    protected override void LateUpdate()
    {
        if (Logo != null && slider != null && Logo.ActiveSelf != slider.AtHome) Logo.SetActive(slider.AtHome);
        var panel = slider?.FirstMenuPanel;
        var manager = IWindowManager.Find();
        if (panel == null || manager == null) return;
        if (manager.anyWindowOpen || HeldBack) panel.SetActive(false);
        else if (manager.OverlapWindowString == "") panel.SetActive(true);
    }
}
