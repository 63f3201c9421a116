/*
 * Drives on-screen buttons with simulated mouse and touch input on a headless host, and checks
 * when they act and which picture or colour they show. Host builds a scene with one button, puts a
 * Counter on it and runs a frame before a test sends any input. A test then sets the input, steps
 * the frames that should handle it, and compares the recorded frames or the elapsed time. Input
 * has to be set before the frame that is meant to see it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class ButtonTests
{
    /// <summary>Counts the button messages its object receives, with the frame each arrived in.</summary>
    public sealed class Counter : Behaviour
    {
        /// <summary>
        /// Holding frame numbers instead of a bare count lets a test prove that actions came in
        /// consecutive frames.
        /// </summary>
        public readonly List<int> Actions = new();
        public readonly List<int> Releases = new();
        public void ButtonAction() => Actions.Add(Time.FrameCount);
        public void ButtonActionRelease() => Releases.Add(Time.FrameCount);
    }

    /// <summary>A panel button member that counts its presses.</summary>
    public sealed class CountingHoverButton : HoverButtonEffect
    {
        public int Presses;
        protected override void Pressed() => Presses++;
    }

    // A 128 x 72 pixel button in the screen's centre (1280 x 720): the point (640, 360) is on it, (100, 100) is not.
    static readonly Vector2 On = new(640, 360), Off = new(100, 100), AlsoOn = new(660, 370);

    /// <summary>
    /// Builds the optional manager first, then the button with no parent. The caller owns the
    /// returned host and must dispose it, which the tests do with a using declaration.
    /// </summary>
    static (HeadlessHost host, GameObject button) Host(Func<Transform?, GameObject> make, bool withManager = false)
    {
        var host = GameTestHost.Create();
        UiTemplates.Register();
        GameObject? button = null;
        host.Scene(() =>
        {
            if (withManager) MenuObjects.BuildManager(gameScene: true);
            button = make(null);
            button.AddComponent<Counter>();
        });
        host.RunFrame();
        return (host, button!);
    }

    static GameObject MenuButton(Transform? parent) =>
        UiKit.Button(parent, "Button", new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f), "Go");

    /// <summary>
    /// Has the same centre and size as MenuButton, so it covers x 576 to 704 and y 324 to 396, and
    /// the shared points On, Off and AlsoOn suit both.
    /// </summary>
    static GameObject ControlButton(Transform? parent)
    {
        var b = UiKit.Picture(parent, "Jump", new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f), KitArt.Button);
        b.GameObject.AddComponent<ControlPanelButtonEffect>();
        return b.GameObject;
    }

    [Fact]
    public void AMenuButtonFiresOnceAQuarterSecondAfterTheLastOfTwoQuickPresses()
    {
        var (host, button) = Host(MenuButton);
        using var _ = host;
        var counter = button.GetComponent<Counter>()!;
        var effect = button.GetComponent<ButtonEffect>()!;
        var picture = button.GetComponent<UITexture>()!;
        host.Input.SetMousePosition(On);
        host.Input.Click(0);
        host.RunFrame();
        Assert.Same(effect.hoverTexture, picture.Texture);
        host.AdvanceSeconds(0.1);
        host.Input.Click(0);
        host.RunFrame();
        // Read after the frame that handled the second press, so the delay below is measured from
        // that press.
        float secondPress = Time.AppTime;
        host.AdvanceSeconds(0.2);
        // More than 0.3 seconds have passed since the first press but only 0.2 since the second,
        // so an empty list proves that the second press restarted the wait.
        Assert.Empty(counter.Actions);
        host.RunUntil(() => counter.Actions.Count > 0, 60);
        Assert.Single(counter.Actions);
        // An action can only come on a frame, so it may be up to 1/60 second late; the last term
        // allows for float rounding.
        Assert.InRange(Time.AppTime - secondPress, 0.25f, 0.25f + 1f / 60f + 1e-4f);
        Assert.Same(effect.texture, picture.Texture);
        // A further second would bring out a second action left over from the first press.
        host.AdvanceSeconds(1);
        Assert.Single(counter.Actions);
    }

    [Fact]
    public void AMenuButtonIgnoresPressesBesideItAndAnswersAFreshTouch()
    {
        var (host, button) = Host(MenuButton);
        using var _ = host;
        var counter = button.GetComponent<Counter>()!;
        host.Input.SetMousePosition(Off);
        host.Input.Click(0);
        // Twice the quarter-second delay, so a press that counted would have shown by now.
        host.AdvanceSeconds(0.5);
        Assert.Empty(counter.Actions);
        // The mouse still rests at Off, so only the touch's own position can make the button act.
        host.Input.TouchDown(0, On);
        host.RunFrame();
        host.Input.TouchUp(0);
        host.AdvanceSeconds(0.5);
        Assert.Single(counter.Actions);
    }

    [Fact]
    public void AHeldControlRepeatsEveryFrameAndReleasesInTheFirstFrameWithoutTouches()
    {
        var (host, button) = Host(ControlButton);
        using var _ = host;
        var counter = button.GetComponent<Counter>()!;
        host.Input.TouchDown(0, On);
        host.RunFrames(5);
        Assert.Equal(5, counter.Actions.Count);
        // A second finger tapping elsewhere does not interrupt the held one.
        host.Input.TouchDown(1, Off);
        host.RunFrames(3);
        host.Input.TouchUp(1);
        host.RunFrames(2);
        // The three frames with the second finger and the two after it add five actions to the
        // first five.
        Assert.Equal(10, counter.Actions.Count);
        // Ten actions could still hide a gap and a double, so this also asks for consecutive
        // frames: a first action in frame 2 must be followed by 3, 4 and so on up to 11.
        Assert.Equal(Enumerable.Range(counter.Actions[0], 10), counter.Actions);
        // Sliding off pauses the repeat without a release; back on, it goes on.
        host.Input.TouchMove(0, Off);
        host.RunFrames(2);
        Assert.Equal(10, counter.Actions.Count);
        host.Input.TouchMove(0, AlsoOn);
        host.RunFrame();
        Assert.Equal(11, counter.Actions.Count);
        Assert.Empty(counter.Releases);
        host.Input.TouchUp(0);
        host.RunFrame();
        // The frame in which the finger lifts still counts as touched, so the release is expected
        // one frame later, and just once in the three frames that follow.
        int lastTouchFrame = Time.FrameCount;
        host.RunFrames(3);
        Assert.Equal(new[] { lastTouchFrame + 1 }, counter.Releases);
    }

    [Fact]
    public void AClickedControlActsInItsFrameAndReleasesInTheNext()
    {
        var (host, button) = Host(ControlButton);
        using var _ = host;
        var counter = button.GetComponent<Counter>()!;
        host.Input.SetMousePosition(On);
        host.Input.Click(0);
        host.RunFrame();
        int clickFrame = Time.FrameCount;
        host.RunFrames(3);
        Assert.Equal(new[] { clickFrame }, counter.Actions);
        Assert.Equal(new[] { clickFrame + 1 }, counter.Releases);
    }

    [Fact]
    public void APanelButtonActsAtOnceAndShowsItsHoverImageForThreeQuartersOfASecond()
    {
        var (host, button) = Host(p => UiKit.HoverButton<CountingHoverButton>(p, "Cell 0", new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f)).GameObject);
        using var _ = host;
        var effect = button.GetComponent<CountingHoverButton>()!;
        var picture = button.GetComponent<UITexture>()!;
        host.Input.SetMousePosition(On);
        host.Input.Click(0);
        host.RunFrame();
        float pressed = Time.AppTime;
        Assert.Equal(1, effect.Presses);
        Assert.Same(effect.hoverTexture, picture.Texture);
        host.RunUntil(() => picture.Texture == effect.texture, 120);
        // The hover picture may outlast its 0.75 seconds by one frame, since it is only changed
        // back on a frame.
        Assert.InRange(Time.AppTime - pressed, 0.75f, 0.75f + 1f / 60f + 1e-4f);
        // Holding the button down does not press again.
        host.Input.HoldMouse(0);
        host.RunFrames(10);
        // The click gave the first press and the start of the hold the second; the other held
        // frames add none.
        Assert.Equal(2, effect.Presses);
    }

    [Theory]
    [InlineData("Untagged", 0)]
    [InlineData("ConfirmDropButton", 1)]
    public void WhileAnOverlapWindowIsOpenOnlyTheConfirmationsButtonsAct(string tag, int presses)
    {
        var (host, button) = Host(p => UiKit.HoverButton<CountingHoverButton>(p, "Cell 0", new Vector2(0.5f, 0.5f), new Vector2(0.1f, 0.1f)).GameObject,
            withManager: true);
        using var _ = host;
        // Set after the button's first frame, so the tag must be looked at when the press comes.
        button.Tag = tag;
        WindowManagerTests.Manager.ToggleWindowPanel("", "", "", "ConfirmDropItem");
        host.Input.SetMousePosition(On);
        host.Input.Click(0);
        host.RunFrame();
        Assert.Equal(presses, button.GetComponent<CountingHoverButton>()!.Presses);
    }

    /// <summary>
    /// The third case shows that an overlap window alone does not block an object in the scene,
    /// whereas a main window does.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("Shop", "", false)]
    [InlineData("", "ConfirmDropItem", true)]
    public void AnObjectButtonAnswersAClickUnlessAWindowIsOpen(string window, string overlap, bool fires)
    {
        var (host, sign) = Host(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            var sign = new GameObject("Sign");
            // Straight ahead of the camera, so that the screen's centre, On, falls on the sign and
            // its collider can be hit.
            sign.Transform.Position = new Vector3(0f, 0f, 5f);
            sign.AddComponent<BoxCollider>();
            sign.AddComponent<MeshRenderer>().SharedMaterial = new Material();
            var effect = sign.AddComponent<ObjectClickEffect>();
            effect.normalColor = Color.White;
            effect.hoverColor = Color.Black;
            return sign;
        }, withManager: true);
        using var _ = host;
        WindowManagerTests.Manager.ToggleWindowPanel("", "", window, overlap);
        var counter = sign.GetComponent<Counter>()!;
        var material = sign.GetComponent<MeshRenderer>()!.Material!;
        // Gives the opened window a frame to take effect before the click.
        host.RunFrame();
        host.Input.SetMousePosition(On);
        host.Input.Click(0);
        host.RunFrame();
        Assert.Equal(fires ? Color.Black : Color.White, material.Color);
        host.AdvanceSeconds(0.45);
        // Nothing may fire by 0.45 seconds, and the next step reaches 0.55, which brackets a delay
        // of about half a second.
        Assert.Empty(counter.Actions);
        host.AdvanceSeconds(0.1);
        Assert.Equal(fires ? 1 : 0, counter.Actions.Count);
        Assert.Equal(Color.White, material.Color);
    }
}
