namespace Islands.Game.Kit;

/// <summary>
/// The heads-up display and the message log as the folders below the interface reach them. The interface
/// registers its side once at start-up; where none is registered every call does nothing, as each call already
/// does in a scene without the element it writes to.
/// </summary>
public interface IHud
{
    /// <summary>The HUD's root object and the parts that others look up by name or build beside.</summary>
    public const string RootName = "_UI";
    public const string TopStatBarName = "TopStatBar";
    public const string MinimizeLevelsButtonName = "ButtonMinimizeLevels";
    /// <summary>The sliding panel of the handheld device's action buttons.</summary>
    public const string ControlPanelName = "ControlPanel";
    /// <summary>The depth of the HUD's bars and of what is built on them.</summary>
    public const float HudDepth = 10f;

    /// <summary>The interface's side, or none.</summary>
    public static IHud? Current { get; private set; }

    public static void Register(IHud? hud) => Current = hud;

    /// <summary>A line of the message log on the channel <paramref name="channel"/> ("game" for what happens in play).</summary>
    void AddChatMessage(string channel, string text);

    void DoStatusBarWarning(string text);

    void RefreshInventoryPanelItems();

    void RefreshConstantInventory();

    void RefreshEquipInventory();

    void DoRunDisplayButton(bool isRunning);

    /// <summary>The main action button acts on the faced object, the boat or the horse, captioned with the translation of <paramref name="word"/>.</summary>
    void SetMainInteractButton(string word);

    void UpdatePlayerProgressBars();

    void UpdatePlayerLevelProgressBars();

    void DoEarnedExpTextEffect(string skill, int amount, bool isDoubleExp);

    void ShowBloodOverlay();
}
