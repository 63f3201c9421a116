/*
 * Checks effects that move, scale or fade things over time, by building small scenes on a headless
 * host and stepping its frames. The scene builders hand their components out through captured
 * locals, which is why those start as null and are read with "!" afterwards. Tests count frames
 * where a halfway value matters, and advance by seconds where the end state is what counts. The
 * sleep and intro fades make their host directly, because they pass in a store of their own.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class EffectTests
{
    /// <summary>
    /// Runs no frame itself, so a test sees its objects as built until it steps the host. The
    /// caller disposes the host.
    /// </summary>
    static HeadlessHost Host(Action build, int width = 1280, int height = 720)
    {
        var host = GameTestHost.Create(screenWidth: width, screenHeight: height);
        host.Scene(build);
        return host;
    }

    [Fact]
    public void AHiddenBarSlidesUpAtItsSpeedAndLandsExactlyAtItsVisibleHeight()
    {
        TopPanelEffect? bar = null;
        using var host = Host(() => bar = WindowManagerTests.Bar<TopPanelEffect>("BottomBar", SlidingPanelEffect.Direction.Up, visible: false));
        host.RunFrame();
        Assert.Equal(bar!.HiddenY, bar.Transform.Position.Y);
        bar.ToggleVisible(true);
        host.RunFrames(15);
        // Fifteen frames are 0.25 seconds, which at 0.75 a second is a rise of 0.1875. Four
        // decimals are compared because the small steps add up rounding errors.
        Assert.Equal(bar.HiddenY + 0.75f * 0.25f, bar.Transform.Position.Y, 4);
        host.RunFrames(15);
        // Compared exactly, so the last step must land on VisibleY and not merely near it.
        Assert.Equal(bar.VisibleY, bar.Transform.Position.Y);
        Assert.False(bar.isSliding);
        // A slide may change only Y; X and Z must keep the values the bar was built with.
        Assert.Equal(0.5f, bar.Transform.Position.X);
        Assert.Equal(5f, bar.Transform.Position.Z);
    }

    [Fact]
    public void ToggleVisibleToTheStateAPanelAlreadyHasDoesNotRestartItsSlide()
    {
        TopPanelEffect? bar = null;
        using var host = Host(() => bar = WindowManagerTests.Bar<TopPanelEffect>("BottomBar", SlidingPanelEffect.Direction.Up, visible: false));
        host.RunFrame();
        bar!.ToggleVisible(true);
        host.RunFrames(10);
        float y = bar.Transform.Position.Y;
        // The repeated call comes in the middle of the slide. The bar must still be sliding and be
        // higher a frame later, where a restart would have put it back.
        bar.ToggleVisible(true);
        Assert.True(bar.isSliding);
        host.RunFrame();
        Assert.True(bar.Transform.Position.Y > y);
        host.AdvanceSeconds(1);
        // The same call on a bar at rest must not set it sliding again.
        bar.ToggleVisible(true);
        Assert.False(bar.isSliding);
    }

    [Fact]
    public void ABarMarkedVisibleInTheSceneSlidesInAndOneMarkedHiddenStays()
    {
        TopPanelEffect? shown = null, hidden = null;
        using var host = Host(() =>
        {
            shown = new GameObject("TopStatBar").AddComponent<TopPanelEffect>();
            shown.dir = SlidingPanelEffect.Direction.Down;
            shown.VisibleY = 0.9f;
            shown.HiddenY = 1.3f;
            shown.isVisible = true;
            // Placed at HiddenY although marked visible, so it has to travel down from 1.3 to 0.9
            // by itself.
            shown.Transform.Position = new Vector3(0.5f, 1.3f, 0f);
            hidden = new GameObject("BottomBar").AddComponent<TopPanelEffect>();
            hidden.dir = SlidingPanelEffect.Direction.Up;
            // Neither isVisible nor the two heights are set here, and the bar must stay at 0.1
            // where it was put.
            hidden.Transform.Position = new Vector3(0.5f, 0.1f, 0f);
        });
        host.AdvanceSeconds(1);
        Assert.Equal(0.9f, shown!.Transform.Position.Y);
        Assert.Equal(0.1f, hidden!.Transform.Position.Y);
        shown.ToggleVisible(false);
        host.AdvanceSeconds(1);
        Assert.Equal(1.3f, shown.Transform.Position.Y);
    }

    /// <summary>
    /// The direction is the one in which the panel enters: Right goes from -0.32 up to 0.02, past
    /// the left edge, and Left from 1.02 down to 0.7, past the right edge.
    /// </summary>
    [Theory]
    [InlineData(SlidingPanelEffect.Direction.Right, 0.02f, -0.32f)]
    [InlineData(SlidingPanelEffect.Direction.Left, 0.7f, 1.02f)]
    public void ASidePanelComesInAndGoesBackOutFromEitherEdge(SlidingPanelEffect.Direction dir, float visibleX, float hiddenX)
    {
        SidePanelEffect? panel = null;
        using var host = Host(() =>
        {
            panel = new GameObject("PlayerLevelUI").AddComponent<SidePanelEffect>();
            panel.dir = dir;
            panel.VisibleX = visibleX;
            panel.HiddenX = hiddenX;
            panel.Transform.Position = new Vector3(hiddenX, 0.5f, 3f);
        });
        host.RunFrame();
        panel!.ToggleVisible(true);
        // Ten frames are a sixth of a second, too short to arrive, so the panel must be seen
        // sliding and not jumping.
        host.RunFrames(10);
        Assert.True(panel.isSliding);
        host.AdvanceSeconds(1);
        Assert.Equal(visibleX, panel.Transform.Position.X);
        panel.ToggleVisible(false);
        host.RunFrames(10);
        Assert.True(panel.isSliding);
        host.AdvanceSeconds(1);
        Assert.Equal(hiddenX, panel.Transform.Position.X);
        // The vectors only pair up Y and Z, so that one assertion covers both coordinates that
        // must not move.
        Assert.Equal(new Vector2(0.5f, 3f), new Vector2(panel.Transform.Position.Y, panel.Transform.Position.Z));
    }

    /// <summary>
    /// The name decides the outcome: both side panels survive closing, while SomePanel is destroyed
    /// with either direction and side.
    /// </summary>
    [Theory]
    [InlineData("LeftSidePanel", PanelSlider.HorizVertical.Horizontal, PanelSlider.PanelSide.Left, true)]
    [InlineData("RightSidePanel", PanelSlider.HorizVertical.Vertical, PanelSlider.PanelSide.Right, true)]
    [InlineData("SomePanel", PanelSlider.HorizVertical.Horizontal, PanelSlider.PanelSide.Right, false)]
    [InlineData("SomePanel", PanelSlider.HorizVertical.Vertical, PanelSlider.PanelSide.Left, false)]
    public void AClosedEdgePanelIsDestroyedUnlessItIsOneOfTheScenesOwn(string name, PanelSlider.HorizVertical direction, PanelSlider.PanelSide side, bool kept)
    {
        PanelSlider? slider = null;
        using var host = Host(() =>
        {
            slider = new GameObject(name).AddComponent<PanelSlider>();
            slider.Transform.Position = new Vector3(0.3f, 0.3f, 7f);
        });
        host.RunFrame();
        slider!.SlideOpen(direction, side);
        // Read after SlideOpen, since the expected path comes from the slider's own start and end
        // values; the depth of 7 must last throughout.
        var start = new Vector3(slider.StartSlidingX, slider.StartSlidingY, 7f);
        Assert.Equal(start, slider.Transform.Position);
        host.AdvanceSeconds(2);
        Assert.Equal(new Vector3(slider.EndSlidingX, slider.EndSlidingY, 7f), slider.Transform.Position);
        slider.SlideClose();
        host.AdvanceSeconds(2);
        Assert.Equal(kept, slider.GameObject.IsAlive());
        // Only a kept panel still has a position to check, and it must be back where it started.
        if (kept) Assert.Equal(start, slider.Transform.Position);
    }

    [Fact]
    public void AGrowingWindowEndsAtFullSizeAndAClosedOneIsDestroyed()
    {
        WindowSlider? window = null;
        WindowOpenEffect? grow = null;
        using var host = Host(() =>
        {
            window = new GameObject("Window").AddComponent<WindowSlider>();
            window.Transform.LocalScale = new Vector3(0.5f);
            grow = new GameObject("Panel").AddComponent<WindowOpenEffect>();
            grow.Transform.LocalScale = new Vector3(0.1f);
        });
        host.RunFrames(6);
        // Growth is 2 a second, so six frames add 0.2 and take the scale from 0.5 to 0.7.
        Assert.Equal(0.5f + 6 * 2f / 60f, window!.Transform.LocalScale.X, 4);
        host.AdvanceSeconds(1);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(Vector3.One, grow!.Transform.LocalScale);
        window.SlideClose();
        // Closing takes time: the window must still exist after 0.2 seconds and be gone by 0.4.
        host.AdvanceSeconds(0.2);
        Assert.True(window.GameObject.IsAlive());
        host.AdvanceSeconds(0.2);
        Assert.False(window.GameObject.IsAlive());
    }

    /// <summary>
    /// The picture keeps its shape and fills the screen as far as it can. At 1500 x 1000 on 1280 x
    /// 720 the height sets the limit, giving 1080 x 720 with (1280 - 1080) / 2 = 100 on each side.
    /// At 2048 x 512 on 1920 x 1080 the width does, giving a height of 480, and y is expected to be
    /// 0, not centred.
    /// </summary>
    [Theory]
    [InlineData(1024, 1024, 1280, 720, 280, 0, 720, 720)]
    [InlineData(1500, 1000, 1280, 720, 100, 0, 1080, 720)]
    [InlineData(2048, 512, 1920, 1080, 0, 0, 1920, 480)]
    [InlineData(100, 400, 1920, 1080, 825, 0, 270, 1080)]
    public void ScalerFitsAPictureByItsShape(int tw, int th, int sw, int sh, float x, float y, float w, float h)
    {
        UITexture? picture = null;
        using var host = Host(() =>
        {
            picture = new GameObject("Splash").AddComponent<UITexture>();
            picture.Texture = new Texture2D(tw, th);
            picture.Transform.Position = new Vector3(0.5f, 0.5f, 4f);
            picture.GameObject.AddComponent<Scaler>();
        }, sw, sh);
        host.RunFrame();
        var rect = picture!.GetScreenRect();
        Assert.Equal(new[] { x, y, w, h }, new[] { rect.X, rect.Y, rect.Width, rect.Height }, new RoundedEquality(2));
        Assert.Equal(4f, picture.Depth);
    }

    /// <summary>
    /// Compares rounded values, not distances, so with two digits 1.004 and 1.006 differ. The hash
    /// rounds in the same way, because equal values must have equal hashes.
    /// </summary>
    sealed class RoundedEquality(int digits) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Round(a, digits) == MathF.Round(b, digits);
        public int GetHashCode(float v) => MathF.Round(v, digits).GetHashCode();
    }

    /// <summary>
    /// The size is the smaller side divided by the ratio: 720 / 20 = 36 and 1080 / 20 = 54, while
    /// 720 / 32 = 22.5 is expected to give 22.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 20f, 36)]
    [InlineData(1920, 1080, 20f, 54)]
    [InlineData(720, 1280, 32f, 22)]
    public void ScaleTextSizesTheFontFromTheScreensSmallerSide(int width, int height, float ratio, int size)
    {
        UIText? text = null;
        using var host = Host(() =>
        {
            text = new GameObject("Label").AddComponent<UIText>();
            text.GameObject.AddComponent<ScaleText>().Ratio = ratio;
        });
        // Changed after the scene is built, so the font must be sized from the screen as it is
        // when the frame runs.
        Screen.SetSizeForHost(width, height);
        host.RunFrame();
        Assert.Equal(size, text!.FontSize);
    }

    [Fact]
    public void TheBloodFlashFadesOutAndGoesAfterFiveSeconds()
    {
        using var host = Host(() => { });
        UiTemplates.Register();
        var overlay = Templates.Instantiate(UiTemplates.BloodHitOverlay)!;
        // The picture sits on the overlay's first child, while it is the overlay itself that must
        // be gone at the end.
        var picture = overlay.Transform.GetChild(0).GameObject.GetComponent<UITexture>()!;
        Assert.Equal(Color.White, picture.Color);
        host.AdvanceSeconds(2);
        Assert.InRange(picture.Color.a, 0.2f, 0.5f);
        // Brings the total to 5.1 seconds, just past the five-second life.
        host.AdvanceSeconds(3.1);
        Assert.False(overlay.IsAlive());
    }

    [Fact]
    public void TheSleepFadeSetsTheMorningSavesAndLoadsTheLoadingSceneOnceHalfDark()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        GameContent.Register();
        UiTemplates.Register();
        DayNightSky? sky = null;
        host.Scene(() =>
        {
            sky = new GameObject("Sky Dome").AddComponent<DayNightSky>();
            sky.Hour = 22f;
        });
        // Set in the game's memory only, so finding 7 in the store at the end proves that a save
        // took place.
        GameMemory.Set("", "SleptMarker", 7);
        var fade = Templates.Instantiate(ScreenFader.TemplatePath)!;
        var picture = fade.GetComponent<UITexture>()!;
        Assert.Equal(new Rect(0, 0, 1280, 720), picture.GetScreenRect());
        Assert.Equal(1052f, picture.Depth);
        float alphaBefore = 0f;
        bool loaded = host.RunUntil(() =>
        {
            // Tested first, so that alphaBefore keeps the last darkness seen before the scene
            // changed. The fade is read only while it is alive.
            if (SceneManager.GetActiveScene().Name == "LoadingScreen") return true;
            if (fade.IsAlive()) alphaBefore = picture.Color.a;
            return false;
        }, 600);
        Assert.True(loaded);
        Assert.InRange(Time.AppTime, 3.3f, 3.7f);
        // The load must come just after the fade passes half dark, so the last alpha seen is
        // barely above 0.5.
        Assert.InRange(alphaBefore, 0.5f, 0.51f);
        Assert.Equal(9f, sky!.Hour);
        Assert.Equal(7, store.GetInt("SleptMarker", 0));
    }

    [Fact]
    public void AFadeThatIsNotTheSleepTemplatesInstanceOnlyFades()
    {
        var store = new MemoryKeyValueStore();
        using var host = GameTestHost.Create(store);
        UITexture? picture = null;
        host.Scene(() =>
        {
            var go = new GameObject("IntroFade");
            picture = go.AddComponent<UITexture>();
            go.AddComponent<ScreenFader>().StartFadingClear();
        });
        // Longer than the 3.3 to 3.7 seconds in which the sleep fade loads its scene, so a load
        // would have happened by now.
        host.AdvanceSeconds(5);
        Assert.Equal("Test", SceneManager.GetActiveScene().Name);
        // Close to clear is enough here; the alpha need not reach exactly zero.
        Assert.True(picture!.Color.a < 0.01f);
    }
}
