/*
 * Checks how a GameController prepares a game scene: which touch objects are active on each kind
 * of device, when the _Multiplayer object goes, and how input pausing follows the window manager.
 * Host registers templates, builds the scene and leaves its objects in the static built, so a test
 * reads built after calling Host and sees the scene made last. The tests then run frames or toggle
 * windows and look at those objects or at GameController.instance.
 */
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class GameControllerTests
{
    sealed record Scene(GameObject Touch, GameObject MenuButton, TopPanelEffect ControlPanel, GameObject Multiplayer);

    static Scene? built;

    static HeadlessHost Host(DeviceType device, bool withManager = true)
    {
        var host = GameTestHost.Create(device: device);
        UiTemplates.Register();
        host.Scene(() =>
        {
            CurrentGame.Create();
            if (withManager) MenuObjects.BuildManager(gameScene: true);
            // The panel starts hidden, so finding it visible in the handheld test shows that the
            // scene's start moved it.
            var control = WindowManagerTests.Bar<TopPanelEffect>("ControlPanel", SlidingPanelEffect.Direction.Up, visible: false);
            var touch = new GameObject("TouchControls");
            var menu = new GameObject("MenuButton");
            var multiplayer = new GameObject("_Multiplayer");
            new GameObject("_GameController").AddComponent<GameController>().AndroidController = touch;
            built = new Scene(touch, menu, control, multiplayer);
        });
        return host;
    }

    [Fact]
    public void OnADesktopTheTouchControlsAndMenuButtonAreOffFromTheFirstFrame()
    {
        using var host = Host(DeviceType.Desktop);
        var scene = built!;
        host.RunFrame();
        Assert.False(scene.Touch.ActiveSelf);
        Assert.False(scene.MenuButton.ActiveSelf);
        Assert.False(scene.ControlPanel.GameObject.ActiveSelf);
        Assert.False(GameController.instance!.pausedInput);
        Assert.False(scene.Multiplayer.IsAlive());
    }

    [Fact]
    public void OnAHandheldTheControlPanelSlidesInAndTheTouchControlsShow()
    {
        using var host = Host(DeviceType.Handheld);
        var scene = built!;
        Assert.True(scene.Touch.ActiveSelf);
        Assert.True(scene.MenuButton.ActiveSelf);
        Assert.True(scene.ControlPanel.isVisible);
        host.AdvanceSeconds(1);
        // The comparison has no tolerance: after one second the slide must have ended exactly on
        // VisibleY.
        Assert.Equal(scene.ControlPanel.VisibleY, scene.ControlPanel.Transform.Position.Y);
    }

    [Fact]
    public void WithoutAWindowManagerTheMultiplayerObjectStays()
    {
        using var host = Host(DeviceType.Desktop, withManager: false);
        host.RunFrame();
        Assert.True(built!.Multiplayer.IsAlive());
    }

    [Fact]
    public void TheWindowManagerPausesInputAndANewSceneStartsWithItOn()
    {
        using var host = Host(DeviceType.Desktop);
        var first = GameController.instance!;
        WindowManagerTests.Manager.ToggleWindowPanel("Inventory", "", "", "");
        Assert.True(first.pausedInput);
        // "Back" in the third place closes what is open, and the pause must end with it.
        WindowManagerTests.Manager.ToggleWindowPanel("", "", "Back", "");
        Assert.False(first.pausedInput);
        // Leaves the old controller paused, so a false value on the next one shows that the pause
        // is not carried into a new scene.
        first.TogglePausedInput(true);
        host.Scene(() => new GameObject("_GameController").AddComponent<GameController>());
        Assert.NotSame(first, GameController.instance);
        Assert.False(GameController.instance!.pausedInput);
    }
}
