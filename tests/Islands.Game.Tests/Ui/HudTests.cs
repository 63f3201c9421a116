/*
 * Drives the in-game HUD through UIFunctions and checks the resulting captions, bar lengths,
 * banners, action buttons and screen layout. GameHud builds the scene over a store that already
 * holds the game, and runs one frame before handing over the host. Tests then write player values
 * to GameMemory or set the object the interaction trigger faces, call an update, and read the
 * elements back by name through Find, TextOf, BarShare and Buttons. Time-driven parts are checked
 * by advancing the host's clock, so the length and order of those steps are part of the test.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Items;
using Islands.Game.Kit;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class HudTests
{
    const string Game = "G";

    /// <summary>A game scene with the whole HUD, the current game "G" and the player's interaction trigger.</summary>
    static HeadlessHost GameHud(DeviceType device = DeviceType.Desktop, Action? more = null)
    {
        var store = GameTestHost.StoreInGame(Game);
        var host = GameTestHost.Create(store, device);
        ArtCache.Register();
        HudTemplates.Register();
        host.Scene(() =>
        {
            CurrentGame.Create();
            HudBuilder.BuildGameHud();
            new GameObject("PlayerHitCollider").AddComponent<PlayerHitColliderInteractionController>();
            // Extra objects are created inside the same scene callback, after the HUD and the
            // trigger, so they exist before the first frame runs.
            more?.Invoke();
        });
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// The deep search under _UI serves names the plain lookup returns null for. A name found by
    /// neither fails the test with a null reference.
    /// </summary>
    static GameObject Find(string name) => GameObject.Find(name) ?? GameObject.Find("_UI")!.Transform.FindDeep(name)!.GameObject;

    static string TextOf(string name) => Find(name).GetComponent<UIText>()!.Text;

    /// <summary>A bar's length as a share of a full bar.</summary>
    static float BarShare(string name) => Find(name).Transform.LocalScale.X / UIFunctions.ProgressBarFullLength;

    /// <summary>
    /// 2 of 3 is 66.67 percent: the caption drops the fraction and shows 66, while the bar keeps
    /// the full two thirds. A maximum of zero or below gives 0% and an empty bar whatever the
    /// current value is.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "Health: 66%", 2f / 3f)]
    [InlineData(100, 100, "Health: 100%", 1f)]
    [InlineData(10, 0, "Health: 0%", 0f)]
    [InlineData(0, 5, "Health: 0%", 0f)]
    [InlineData(-4, 3, "Health: 0%", 0f)]
    public void TheEnemyBarCutsItsPercentAndGuardsAnEmptyMaximum(int max, int current, string caption, float share)
    {
        using var host = GameHud();
        UIFunctions.UpdateEnemyProgressBars(max, current);
        Assert.Equal(caption, TextOf("EnemyStatTextHealth"));
        Assert.Equal(share, BarShare("ProgressBarEnemyStatHealth"), 4);
        // Dividing by a zero maximum would give infinity or NaN, which could reach the bar's
        // position even when the caption looks right.
        Assert.True(float.IsFinite(Find("ProgressBarEnemyStatHealth").Transform.Position.X));
    }

    /// <summary>
    /// The normal bar stops at a full length from 100 on, and the overheat bar takes the excess
    /// over 100 as a share of another 100. So 150 gives 1 and 0.5, while 250 would give 1.5 and is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData("150", "Temperature: 150%", 1f, 0.5f)]
    [InlineData("100", "Temperature: 100%", 1f, 0f)]
    [InlineData("150,90", "Temperature: 90%", 0.9f, 0.5f)]   // at 100 or below the overheat bar keeps what it showed
    [InlineData("250", "Temperature: 250%", 1f, 1f)]
    public void TemperatureAboveAHundredFillsTheOverheatBarAndLowerLeavesIt(string temperatures, string caption, float bar, float overheat)
    {
        using var host = GameHud();
        foreach (var t in temperatures.Split(','))
        {
            // The update takes the temperature from GameMemory, so each value is stored before its
            // call. With "150,90" the two updates run one after the other on the same HUD.
            GameMemory.Set(Game, SaveKeys.PlayerTemperatureAmount, int.Parse(t));
            UIFunctions.UpdatePlayerProgressBars();
        }
        Assert.Equal(caption, TextOf("PlayerStatTextTemperature"));
        Assert.Equal(bar, BarShare("ProgressBarPlayerStatTemperature"), 4);
        Assert.Equal(overheat, BarShare("ProgressBarPlayerStatOverheat"), 4);
    }

    [Fact]
    public void BarsGrowFromTheirLeftEnd()
    {
        using var host = GameHud();
        var bar = Find("ProgressBarPlayerStatHealth").GetComponent<UITexture>()!;
        GameMemory.Set(Game, SaveKeys.PlayerHealthAmount, 100);
        UIFunctions.UpdatePlayerProgressBars();
        var full = bar.GetScreenRect();
        GameMemory.Set(Game, SaveKeys.PlayerHealthAmount, 25);
        UIFunctions.UpdatePlayerProgressBars();
        var quarter = bar.GetScreenRect();
        // The left edge must not move while the width falls to a quarter. A bar merely shrunk
        // around its centre would have its left edge shifted by three eighths of the full width.
        Assert.Equal(full.X, quarter.X, 2);
        Assert.Equal(full.Width / 4f, quarter.Width, 2);
        Assert.Equal("Health: 25%", TextOf("PlayerStatTextHealth"));
    }

    [Fact]
    public void ASkillNeverLevelledIsShownAndStoredAsLevelOne()
    {
        using var host = GameHud();
        // Mining alone gets a stored level. Lumbering has none, so the update must both show 1 and
        // write 1 back to GameMemory, while a level already stored stays as it is.
        GameMemory.Set(Game, SaveKeys.SkillLevel("Mining"), 7);
        UIFunctions.UpdatePlayerLevelProgressBars();
        Assert.Equal("Lumbering: 1", TextOf("PlayerStatTextLumberingLevel"));
        Assert.Equal(1, GameMemory.GetInt(Game, SaveKeys.SkillLevel("Lumbering")));
        Assert.Equal("Mining: 7", TextOf("PlayerStatTextMiningLevel"));
    }

    static void Show(string tag, string text)
    {
        // Any tag other than "StatusWarning" goes to the information text, so a new banner kind
        // needs its own branch here.
        if (tag == "StatusWarning") UIFunctions.DoStatusBarWarning(text);
        else UIFunctions.DoInformationText(text);
    }

    /// <summary>
    /// The times count from the first text: the second arrives at 2.5 seconds, fading has not begun
    /// at 2.9 and has begun by 3.2. Had the second text restarted the three seconds, fading would
    /// not begin before 5.5.
    /// </summary>
    [Theory]
    [InlineData("StatusWarning")]
    [InlineData("StatusInformation")]
    public void ABannerTakesANewTextButKeepsItsThreeSecondsThenFadesAway(string tag)
    {
        using var host = GameHud();
        Show(tag, "This is already full");
        host.RunFrame();
        var banner = GameObject.FindWithTag(tag)!;
        var life = banner.GetComponent<TransientBanner>()!;
        double shownAt = Time.AppTimeDouble;

        host.AdvanceSeconds(2.5);
        Show(tag, "You fall asleep");
        Assert.Same(banner, GameObject.FindWithTag(tag));
        Assert.Equal("You fall asleep", banner.GetComponentInChildren<UIText>()!.Text);
        host.AdvanceSeconds(0.4);
        Assert.False(life.startDying);

        host.AdvanceSeconds(0.3);
        Assert.True(life.startDying);
        // startDying marks the beginning of the fade and not the end of the object, which must
        // survive until the fade has run out.
        Assert.True(banner.IsAlive());
        Assert.True(host.RunUntil(() => !banner.IsAlive(), 600));
        double lived = Time.AppTimeDouble - shownAt;
        // Counts the three seconds of display plus the fade, with room for frame steps.
        Assert.InRange(lived, 4.5, 6.0);
        Assert.Null(GameObject.FindWithTag(tag));
    }

    [Fact]
    public void TheExperiencePopupShowsTheGainAndFadesButStays()
    {
        using var host = GameHud();
        UIFunctions.DoEarnedExpTextEffect("Lumbering", 66, true);
        var popup = Find("PlayerStatTextLumberingAddedExp").GetComponent<UIText>()!;
        // The flag passed as true adds "x 2" to the caption; the gain itself stays 66 and is not
        // doubled in the text.
        Assert.Equal("+66 x 2", popup.Text);
        Assert.Equal(1f, popup.Color.a);
        host.AdvanceSeconds(1.0);
        // After one second the popup must be partly faded, and after 3.5 seconds in all fully
        // transparent. Unlike a banner the object is kept, so a later gain can show in it again.
        Assert.InRange(popup.Color.a, 0.25f, 0.99f);
        host.AdvanceSeconds(2.5);
        Assert.Equal(0f, popup.Color.a);
        Assert.True(popup.IsAlive());
    }

    /// <summary>
    /// The second hit comes 4 seconds after the first. Another 4 seconds on, 8 after the first, the
    /// timer still runs, so the second hit must have restarted the five seconds; 6 seconds after
    /// the second hit it has run out.
    /// </summary>
    [Fact]
    public void AHitSlidesTheEnemyBarInAndFiveQuietSecondsSlideItOut()
    {
        using var host = GameHud();
        var enemy = Find("EnemyStatUI");
        var timer = enemy.GetComponent<EnemyStatBar>()!;
        host.AdvanceSeconds(0.5);
        timer.HitEnemy(3, 2);
        host.AdvanceSeconds(1.0);
        // A height of 0 is the slid-in place; slid out, the bar sits at 0.34 or higher.
        Assert.Equal(0f, enemy.Transform.Position.Y, 3);
        Assert.Equal("Health: 66%", TextOf("EnemyStatTextHealth"));
        host.AdvanceSeconds(3.0);
        timer.HitEnemy(3, 1);
        host.AdvanceSeconds(4.0);
        Assert.NotEqual(0f, timer.lastHitEnemyTime);
        host.AdvanceSeconds(2.0);
        // Zero in lastHitEnemyTime means that no fight is being timed; it is reset when the quiet
        // time has passed.
        Assert.Equal(0f, timer.lastHitEnemyTime);
        Assert.True(host.RunUntil(() => enemy.Transform.Position.Y >= 0.34f, 120));
    }

    /// <summary>
    /// The icon is recognised by the name of each button's first child, so that child has to stay
    /// the image if the button's layout changes. The captions come from the first text found below
    /// each button.
    /// </summary>
    static (string image, string caption, string secondaryImage, string secondaryCaption) Buttons()
    {
        var main = Find("MainActionButton");
        var secondary = Find("SecondaryActionButton");
        return (main.Transform.GetChild(0).GameObject.Name, main.GetComponentInChildren<UIText>()!.Text,
            secondary.Transform.GetChild(0).GameObject.Name, secondary.GetComponentInChildren<UIText>()!.Text);
    }

    /// <summary>
    /// An empty name stands for empty hands and is passed on as null, which leaves the main button
    /// at Interact. Other items replace that icon name with the bare prefix and choose the caption:
    /// Apple gives Eat, Wooden chest gives Deploy, and Stone gives Punch. The secondary button
    /// stays empty in all these cases.
    /// </summary>
    [Theory]
    [InlineData("", "ActionButtonImage_Interact", "Interact")]
    [InlineData("Stone Hatchet", "ActionButtonImage_", "Use")]
    [InlineData("Apple", "ActionButtonImage_", "Eat")]
    [InlineData("Wooden chest", "ActionButtonImage_", "Deploy")]
    [InlineData("Longbow", "ActionButtonImage_", "Use")]
    [InlineData("Stone", "ActionButtonImage_", "Punch")]
    public void WithNothingFacedTheMainButtonFollowsTheHeldItem(string held, string image, string caption)
    {
        using var host = GameHud();
        UIFunctions.DoActionButtonDisplay(held == "" ? null : InventoryItemList.getItemClass(held));
        Assert.Equal((image, caption, "SecondaryActionButtonImage_", ""), Buttons());
    }

    /// <summary>
    /// A faced "tree" leaves the main button to the held hatchet, hence Use, although the object
    /// carries an item name. An Interactive object takes over the main button whatever is held. The
    /// secondary button then depends on the item: a chest can be taken, a firepit destroyed, and a
    /// foundation offers nothing.
    /// </summary>
    [Theory]
    [InlineData("tree", "Wooden chest", "ActionButtonImage_", "Use", "SecondaryActionButtonImage_", "")]
    [InlineData("Interactive", "Wooden chest", "ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_Interact", "Take")]
    [InlineData("Interactive", "Firepit", "ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_Interact", "Destroy")]
    [InlineData("Interactive", "Wooden foundation", "ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_", "")]
    [InlineData("Interactive", "", "ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_", "")]
    [InlineData("Interactive", "Forge", "ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_", "", false)]
    public void AFacedObjectDecidesBothButtons(string tag, string itemName, string image, string caption, string secondaryImage, string secondaryCaption,
        bool placed = true)
    {
        // Assigned in the scene callback, so it has a value only once GameHud has returned.
        GameObject? faced = null;
        using var host = GameHud(more: () =>
        {
            // The item component sits on the root; the trigger faces one of its parts. Only a placed object (with a record) offers a take.
            var root = new GameObject("Faced");
            root.AddComponent<InworldItem>().ItemName = itemName;
            if (placed) root.AddComponent<DeploySaving>().myID = 1;
            faced = new GameObject("Part") { Tag = tag };
            faced.Transform.SetParent(root.Transform);
        });
        var hatchet = InventoryItemList.getItemClass("Stone Hatchet");
        // The first call, with nothing faced, puts the buttons in the hatchet's state. The second
        // passes the same hatchet, so any change comes from the faced object.
        UIFunctions.DoActionButtonDisplay(hatchet);
        GameObject.Find("PlayerHitCollider")!.GetComponent<PlayerHitColliderInteractionController>()!.currentCollidingObject = faced;
        UIFunctions.DoActionButtonDisplay(hatchet);
        Assert.Equal((image, caption, secondaryImage, secondaryCaption), Buttons());
    }

    /// <summary>
    /// One case has no InworldItem at all, the other has one with an empty name; both must end the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FacingAnObjectWithoutAnItemNameEndsTheUpdateLeavingTheSecondaryButtonAsItWas(bool withComponent)
    {
        GameObject chest = null!, plain = null!;
        using var host = GameHud(more: () =>
        {
            chest = new GameObject("Chest") { Tag = Tags.Interactive };
            chest.AddComponent<InworldItem>().ItemName = "Wooden chest";
            chest.AddComponent<DeploySaving>().myID = 1;
            plain = new GameObject("Plain") { Tag = Tags.Interactive };
            if (withComponent) plain.AddComponent<InworldItem>().ItemName = "";
        });
        var trigger = GameObject.Find("PlayerHitCollider")!.GetComponent<PlayerHitColliderInteractionController>()!;
        // Facing the chest first sets the secondary button to Take. Without that step the button
        // would be empty before the second update, and the test could not tell "left alone" from
        // "cleared".
        trigger.currentCollidingObject = chest;
        UIFunctions.DoActionButtonDisplay(null);
        trigger.currentCollidingObject = plain;
        UIFunctions.DoActionButtonDisplay(null);
        Assert.Equal(("ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_Interact", "Take"), Buttons());
    }

    [Fact]
    public void WithoutTheInteractionTriggerTheButtonsStayAsTheyAre()
    {
        using var host = GameHud();
        GameObject.Destroy(GameObject.Find("PlayerHitCollider"));
        // The destroyed trigger is gone after a frame, so the update below can no longer find it.
        host.RunFrame();
        UIFunctions.DoActionButtonDisplay(InventoryItemList.getItemClass("Apple"));
        // Interact is what the HUD showed before the call. Had the update gone through, the apple
        // would have changed the caption to Eat.
        Assert.Equal(("ActionButtonImage_Interact", "Interact", "SecondaryActionButtonImage_", ""), Buttons());
    }

    [Fact]
    public void TheRunCaptionAndTheButtonsAreKeptUpWhileTheControlsAreSwitchedOff()
    {
        using var host = GameHud();
        // Switched off before both updates, so the changes checked below were made to inactive
        // objects.
        Find("ControlPanel").SetActive(false);
        UIFunctions.DoRunDisplayButton(true);
        UIFunctions.DoActionButtonDisplay(InventoryItemList.getItemClass("Apple"));
        // Passing true includes inactive children; without it the caption would not be found while
        // the panel is off. The caption names the switch on offer, so running shows Walk.
        Assert.Equal("Walk", Find("RunActionButton").GetComponentInChildren<UIText>(true)!.Text);
        Assert.Equal("ActionButtonImage_", Find("MainActionButton").Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void TheBloodOverlayCoversTheScreenCentre()
    {
        using var host = GameHud();
        // GameHud registers the HUD and art templates but not these, and the overlay is created by
        // name from a template, so this has to come before the call.
        UiTemplates.Register();
        UIFunctions.ShowBloodOverlay();
        var picture = GameObject.Find("BloodHitOverlay(Clone)")!.GetComponentInChildren<UITexture>()!;
        // Half of 1280 by 720, the screen size this test relies on.
        Assert.Equal(new Vector2(640, 360), picture.GetScreenRect().Center);
        host.AdvanceSeconds(5.5);
        Assert.False(picture.IsAlive());
    }

    /// <summary>The screen rectangle covering every active element on and below an object.</summary>
    static Rect Bounds(GameObject go)
    {
        // Starts from an inside-out rectangle, so the first element sets all four edges. With no
        // elements it stays inside out and the assertion below fails with the object's name.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var e in go.GetComponentsInChildren<UIElement>())
        {
            var r = e.GetScreenRect();
            x0 = MathF.Min(x0, r.X); y0 = MathF.Min(y0, r.Y); x1 = MathF.Max(x1, r.XMax); y1 = MathF.Max(y1, r.YMax);
        }
        Assert.True(x1 > x0 && y1 > y0, $"{go.Name} shows nothing");
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Takes two corners as shares of the screen and returns pixels. At 1280 by 720, corners (0.93,
    /// 0.88) and (0.98, 0.97) give X 1190.4, Y 633.6, width 64 and height 64.8.
    /// </summary>
    static Rect Viewport(float x0, float y0, float x1, float y1) =>
        new(x0 * Screen.Width, y0 * Screen.Height, (x1 - x0) * Screen.Width, (y1 - y0) * Screen.Height);

    /// <summary>
    /// The square around the circle, so overlap checks are slightly stricter than the round stick
    /// needs.
    /// </summary>
    static Rect Circle(Vector2 centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    /// <summary>
    /// Strict comparisons let neighbours share an edge: one ending at 100 and another starting at
    /// 100 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1280, 720, DeviceType.Desktop)]
    [InlineData(1280, 720, DeviceType.Handheld)]
    [InlineData(1920, 1080, DeviceType.Desktop)]
    [InlineData(1920, 1080, DeviceType.Handheld)]
    public void TheHudAreasAreOnScreenApartAndReadable(int width, int height, DeviceType device)
    {
        using var host = GameHud(device);
        // Must come before the rectangles are taken, since Viewport multiplies by the current
        // screen size.
        Screen.SetSizeForHost(width, height);
        // Every part shown at once: a fight, a warning, an information text and the aiming cross.
        Find("EnemyStatUI").GetComponent<EnemyStatBar>()!.HitEnemy(10, 7);
        UIFunctions.DoStatusBarWarning("You have no empty slots in inventory to take this item");
        UIFunctions.DoInformationText("You can only sleep at night time");
        Find("Crosshair").SetActive(true);
        // Long enough for the enemy bar to slide in, and short enough that the banners, shown for
        // three seconds, are not yet fading.
        host.AdvanceSeconds(1.0);

        // The corner button and message log are given as fixed screen shares and not measured from
        // their elements, so moving either in the HUD means changing its numbers here too.
        var areas = new List<(string name, Rect rect)>
        {
            ("vitals", Bounds(Find("PlayerStatUI"))),
            ("skills", Bounds(Find("PlayerLevelUI"))),
            ("fold button", Bounds(Find("ButtonMinimizeLevels"))),
            ("enemy", Bounds(Find("EnemyStatUI"))),
            ("banner", Bounds(GameObject.FindWithTag("StatusWarning")!)),
            ("information", Bounds(GameObject.FindWithTag("StatusInformation")!)),
            ("crosshair", Bounds(Find("Crosshair"))),
            ("corner button", Viewport(0.93f, 0.925f - 0.045f, 0.98f, 0.97f)),
            ("message log", Viewport(0.01f, 0.188f, 0.45f, 0.412f)),
            ("hot bar", Viewport(HudBuilder.HotBarArea.X, HudBuilder.HotBarArea.Y, HudBuilder.HotBarArea.XMax, HudBuilder.HotBarArea.YMax)),
        };
        var screen = new Rect(0, 0, width, height);
        var controls = new[] { "MainActionButton", "SecondaryActionButton", "JumpActionButton", "RunActionButton" };
        if (device == DeviceType.Handheld)
        {
            host.AdvanceSeconds(1.0);
            foreach (var c in controls) areas.Add((c, Bounds(Find(c))));
            var sticks = Find("AndroidController").GetComponent<TouchControls>()!;
            Assert.True(sticks.IsActiveAndEnabled);
            areas.Add(("move stick", Circle(sticks.MoveStick.CenterPixels, sticks.MoveStick.RadiusPixels)));
            areas.Add(("look stick", Circle(sticks.LookStick.CenterPixels, sticks.LookStick.RadiusPixels)));
        }
        else
        {
            Assert.False(Find("AndroidController").ActiveInHierarchy);
            // On a desktop the buttons still exist and have bounds, but must lie outside the
            // screen.
            foreach (var c in controls) Assert.False(Overlap(Bounds(Find(c)), screen), $"{c} shows on a desktop");
        }

        foreach (var (name, r) in areas)
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} leaves the screen: {r}");
        // Starting j after i checks each pair once and never compares an area with itself.
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                Assert.False(Overlap(areas[i].rect, areas[j].rect), $"{areas[i].name} overlaps {areas[j].name}");
        foreach (var text in Find("_UI").GetComponentsInChildren<UIText>())
            Assert.True(text.EffectiveFontSize >= 16, $"{text.GameObject.Name} is drawn at {text.EffectiveFontSize} px");
    }

    /// <summary>
    /// The text is set directly, without producing the matching game state. Only the horizontal fit
    /// inside the bar's holder is compared.
    /// </summary>
    [Theory]
    [InlineData("PlayerStatTextTemperature", "Temperature: 200%", "ProgressBarPlayerStatTemperatureHolder")]
    [InlineData("PlayerStatTextLumberingLevel", "Lumbering: 100", "ProgressBarPlayerStatLumberingLevelHolder")]
    [InlineData("EnemyStatTextHealth", "Health: 100%", "ProgressBarEnemyStatHealthHolder")]
    public void TheLongestCaptionsFitTheirBars(string caption, string text, string bar)
    {
        using var host = GameHud();
        HudText.SetText(Find(caption), text);
        var captionRect = Find(caption).GetComponent<UIText>()!.GetScreenRect();
        var barRect = Bounds(Find(bar));
        Assert.True(captionRect.X >= barRect.X && captionRect.XMax <= barRect.XMax, $"{text} is wider than its bar");
    }
}
