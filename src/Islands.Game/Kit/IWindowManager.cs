using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// The window manager as the subsystems below the interface see it: which panels and windows are open, and the
/// one call that opens and closes them. The interface's manager on "_Manager" implements it.
/// </summary>
public interface IWindowManager
{
    /// <summary>The object that carries the scene's window manager.</summary>
    public const string ObjectName = "_Manager";

    /// <summary>The corner settings/back button, whose window the manager switches.</summary>
    public const string ConfigButtonName = "Button_Config_Window";

    /// <summary>The scene's window manager, or none in a scene without one.</summary>
    public static IWindowManager? Find() => GameObject.Find(ObjectName)?.GetComponent<IWindowManager>();

    string LeftPanelString { get; }
    string RightPanelString { get; }
    string WindowString { get; }
    string OverlapWindowString { get; }
    bool anyWindowOpen { get; }
    bool IS_MULTIPLAYER_GAME { get; }
    bool IS_ADMIN { get; }

    /// <summary>The desktop controls' object, which the manager shows and hides with the windows.</summary>
    GameObject? PcController { set; }

    void ToggleWindowPanel(string leftPanel, string rightPanel, string window, string overlapWindow);
}
