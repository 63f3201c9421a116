/*
 * Plays a whole game scene by simulated touch and checks which panels and windows are open after
 * each tap. Tap finds a control by name, presses and releases at its centre, and lets time pass;
 * Open then condenses the window manager's state into one string to compare. The taps within a
 * test build on each other, so their order matters.
 */
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Ui;
using Islands.Game.Tests.Player;

namespace Islands.Game.Tests.Ui;

/// <summary>On a handheld device every window of a game is opened and closed by touch alone.</summary>
public class HandheldWindowTests
{
    static void Tap(HeadlessHost host, string name)
    {
        // Falls back to a deep search under _UI when the plain lookup returns null.
        var target = GameObject.Find(name) ?? GameObject.Find("_UI")!.Transform.FindDeep(name)!.GameObject;
        host.Input.TouchDown(0, target.GetComponent<UITexture>()!.GetScreenRect().Center);
        // A frame runs between press and release, so the game sees them as two separate states.
        host.RunFrame();
        host.Input.TouchUp(0);
        host.RunFrame();
        host.AdvanceSeconds(0.6);
    }

    /// <summary>
    /// Joined as left|right|window: "Inventory|Crafting|" means two side panels and no window, "||"
    /// means nothing is open.
    /// </summary>
    static string Open => $"{WindowManagerTests.Manager.LeftPanelString}|{WindowManagerTests.Manager.RightPanelString}|{WindowManagerTests.Manager.WindowString}";

    [Fact]
    public void TheInventoryButtonAndTheCornerButtonReachEveryWindowAndCloseIt()
    {
        ItemContent.Register();
        using var s = new PlayerScene(hud: true, device: DeviceType.Handheld);
        s.Host.AdvanceSeconds(0.5);

        Tap(s.Host, "Button_Inventory");
        Assert.Equal("Inventory|Crafting|", Open);
        Tap(s.Host, "Button_Config_Window");
        Assert.Equal("||", Open);

        // With nothing open the corner button opens the main menu; with something open, as above,
        // the same button closes it.
        Tap(s.Host, "Button_Config_Window");
        Assert.Equal("||GameMainMenu", Open);
        Tap(s.Host, "SettingsButton");
        Assert.Equal("||Config", Open);
        Tap(s.Host, "Button_Config_Window");
        Assert.Equal("||", Open);

        Tap(s.Host, "Button_Config_Window");
        Tap(s.Host, "InventoryButton");
        Assert.Equal("Inventory||", Open);
        Tap(s.Host, "Button_Config_Window");
        Assert.Equal("||", Open);
    }

    [Fact]
    public void OnADesktopTheInventoryButtonRemovesItselfAndTheCornerButtonOpensTheSettings()
    {
        using var s = new PlayerScene(hud: true);
        s.Host.AdvanceSeconds(0.5);
        Assert.False(GameObject.Find("_UI")!.Transform.FindDeep("Button_Inventory")!.GameObject.ActiveInHierarchy);
        Assert.Equal("Config", GameObject.Find("Button_Config_Window")!.GetComponent<ButtonActionToggleWindowPanel>()!.window);
    }
}
