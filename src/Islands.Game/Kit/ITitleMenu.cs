using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>The title's sliding menu as a back button sees it: the panel to show again when a window closes, and whether it rests at home.</summary>
public interface ITitleMenu
{
    /// <summary>The object that carries the title's menu.</summary>
    public const string ObjectName = "MainMenus";

    /// <summary>The menu's first panel, hidden while a window is open.</summary>
    public const string FirstPanelName = "MainMenuPanel";

    /// <summary>The title's menu, or none outside the title.</summary>
    public static ITitleMenu? Find() => GameObject.Find(ObjectName)?.GetComponent<ITitleMenu>();

    GameObject? FirstMenuPanel { get; }

    /// <summary>Whether the menu rests at home on the screen, neither sliding nor slid away.</summary>
    bool AtHome { get; }
}
