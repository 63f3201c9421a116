/*
 * Drives an immediate-mode menu through simulated mouse input and checks both what it draws and
 * when its button answers. Each RunFrame calls Menu.OnGUI, which records its commands in Overlay
 * and adds to Clicks when Button returns true.
 */
using System.Numerics;
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.UI;

public class OverlayTests
{
    sealed class Menu : Behaviour
    {
        public int Clicks;
        protected internal override void OnGUI()
        {
            Overlay.Label(new Rect(10, 10, 200, 30), "Coins: 5", 24, Color.Yellow, TextAnchor.MiddleRight);
            if (Overlay.Button(new Rect(100, 100, 80, 40), "Close")) Clicks++;
        }
    }

    [Fact]
    public void AButtonRecordsItselfAndAnswersAReleaseOverIt()
    {
        Menu menu = null!;
        using var host = TestScene.Build(() => menu = new GameObject("menu").AddComponent<Menu>(), 1000, 500);
        // The pointer is in bottom-left pixels: (120, 380) is 120 right and 120 down from the top left.
        host.Input.SetMousePosition(new Vector2(120, 380));
        // Holding the button down must not count as a click; only the release does.
        host.Input.HoldMouse(0);
        host.RunFrame();
        Assert.Equal(0, menu.Clicks);
        host.Input.ReleaseMouse(0);
        host.RunFrame();
        Assert.Equal(1, menu.Clicks);

        // Commands keep the order of the calls in OnGUI, so the label is first and the button
        // second.
        var label = Overlay.Commands[0];
        Assert.Equal((OverlayKind.Label, 24, TextAnchor.MiddleRight), (label.Kind, label.FontSize, label.Alignment));
        Assert.Equal(OverlayKind.Button, Overlay.Commands[1].Kind);

        // This point is 490 pixels down from the top, well below the button.
        host.Input.SetMousePosition(new Vector2(10, 10));
        host.Input.HoldMouse(0);
        host.RunFrame();
        host.Input.ReleaseMouse(0);
        host.RunFrame();
        Assert.Equal(1, menu.Clicks);
    }
}
