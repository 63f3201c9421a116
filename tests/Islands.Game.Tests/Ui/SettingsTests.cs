/*
 * Checks that the settings window, its sliders and its sound box change the running scene, the
 * remembered values and the next scene start. SettingsHost builds a scene over a key-value store,
 * OpenWindow creates the window, and Press or Drag feeds mouse input over several frames. The
 * tests then read GameMemory, the store and the scene's own components. GameMemory reaches the
 * store through SyncStorage, so a test that starts a second host on the same store calls it before
 * the first host ends.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;
using Islands.Game.Ui;

namespace Islands.Game.Tests.Ui;

public class SettingsTests
{
    const string Game = "G";

    /// <summary>
    /// A scene with what the settings act on (a main camera with its listener and picture passes, a terrain, a
    /// water surface) and the settings holder; a game scene also has the current game "G".
    /// </summary>
    static HeadlessHost SettingsHost(IKeyValueStore? store = null, bool game = true, DeviceType device = DeviceType.Desktop)
    {
        store ??= new MemoryKeyValueStore();
        store.Set(SaveKeys.CurrentGameID, Game);
        var host = GameTestHost.Create(store, device);
        HudTemplates.Register();
        // Fog and quality are static engine state and could carry over from an earlier test.
        // Quality 3 is a level that no check in Showing expects, so a later 1 or 2 has to come
        // from the setting. Both are reset before the scene starts, or they would wipe out what
        // the start applies.
        RenderSettings.Reset();
        QualitySettings.SetQualityLevel(3);
        host.Scene(() =>
        {
            if (game) CurrentGame.Create();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.AddComponent<AudioListener>();
            camera.AddComponent<Antialiasing>();
            camera.AddComponent<SunShafts>();
            camera.AddComponent<Bloom>();
            new GameObject("Terrain").AddComponent<Terrain>();
            new GameObject("Water") { Tag = Tags.Water }.AddComponent<WaterSurface>();
            HudBuilder.BuildMenuHud();
        }, game ? "Test" : "Titlescreen", game ? 2 : 1);
        // Gives the components their first frame, so the stored settings are in effect when the
        // caller gets the host.
        host.RunFrame();
        return host;
    }

    static GameObject OpenWindow(HeadlessHost host, int tab = 0)
    {
        var window = GameObject.Instantiate(UiTemplates.PathOf("Config"), new Vector3(0f, 0f, 60.884f), Quaternion.Identity)!;
        // Tabs count from 0: graphics, sound, controls. A box has to be on the active tab before
        // Press can click it, and the frame below lets the window settle first.
        window.GetComponent<SettingsPanelPrefab>()!.ActivateTab(tab);
        host.RunFrame();
        return window;
    }

    static void Press(HeadlessHost host, GameObject target)
    {
        host.Input.SetMousePosition(target.GetComponent<UITexture>()!.GetScreenRect().Center);
        // A frame with the button up first, so that the click counts as a new press.
        host.RunFrame();
        host.Input.Click(0);
        host.RunFrame();
    }

    /// <summary>
    /// Searches below the group because values repeat: both "GraphicsQuality" and "GrassDensity"
    /// have a "Checkbox Medium".
    /// </summary>
    static GameObject Box(string group, string value) => GameObject.Find(group)!.Transform.Find("Checkbox " + value)!.GameObject;

    /// <summary>
    /// The tick object exists in both states; its picture is switched on or off.
    /// </summary>
    static bool Ticked(GameObject box) => box.Transform.Find("Tick")!.GameObject.GetComponent<UITexture>()!.Enabled;

    static Camera MainCamera => Camera.Main!;

    /// <summary>How the scene shows each setting's value that the choices below make.</summary>
    static readonly Dictionary<(string Key, string Value), Func<bool>> Showing = new()
    {
        [(SaveKeys.GraphicsSetting.Name, "Medium")] = () => QualitySettings.Level == 1 && !MainCamera.GetComponent<Bloom>()!.Enabled,
        [(SaveKeys.GraphicsSetting.Name, "High")] = () => QualitySettings.Level == 2 && MainCamera.GetComponents<ImageEffect>().All(e => e.Enabled),
        [(SaveKeys.GrassDensity.Name, "None")] = () => !Terrain.ActiveTerrain!.DrawTreesAndFoliage,
        [(SaveKeys.GrassDensity.Name, "Medium")] = () => Terrain.ActiveTerrain!.DrawTreesAndFoliage && Terrain.ActiveTerrain.DetailObjectDensity is > 0.3f and < 0.99f,
        [(SaveKeys.FogSetting.Name, "On")] = () => RenderSettings.Fog,
        [(SaveKeys.WaterSetting.Name, "High")] = () => GameObject.FindWithTag(Tags.Water)!.GetComponent<WaterSurface>()!.Mode == WaterMode.Refractive,
        [(SaveKeys.ParticleSetting.Name, "Off")] = () => SettingsManager.Find()!.ParticlesSetting == "Off",
        [(SaveKeys.AutoAttackSetting.Name, "On")] = () => true,
    };

    /// <summary>Whether the scene shows a setting's value.</summary>
    static bool Shows(string key, string value) =>
        Showing.TryGetValue((key, value), out var shown) ? shown() : throw new ArgumentException($"no check for {key} {value}");

    /// <summary>
    /// Tab, group object, storage key and value. The group can differ from the key, as
    /// "GraphicsQuality" does, so both are given.
    /// </summary>
    public static readonly TheoryData<int, string, string, string> Choices = new()
    {
        { 0, "GraphicsQuality", SaveKeys.GraphicsSetting.Name, "Medium" },
        { 0, "GraphicsQuality", SaveKeys.GraphicsSetting.Name, "High" },
        { 0, "GrassDensity", SaveKeys.GrassDensity.Name, "None" },
        { 0, "GrassDensity", SaveKeys.GrassDensity.Name, "Medium" },
        { 0, "FogSetting", SaveKeys.FogSetting.Name, "On" },
        { 0, "WaterSetting", SaveKeys.WaterSetting.Name, "High" },
        { 0, "ParticleSetting", SaveKeys.ParticleSetting.Name, "Off" },
        { 2, "AutoAttackSetting", SaveKeys.AutoAttackSetting.Name, "On" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void AChoiceTakesEffectReachesTheStoreAndHoldsAtTheNextSceneStart(int tab, string group, string key, string value)
    {
        var store = new MemoryKeyValueStore();
        using (var host = SettingsHost(store))
        {
            OpenWindow(host, tab);
            var box = Box(group, value);
            Press(host, box);
            Assert.True(Ticked(box));
            // The empty game name reads the value shared by all games, in contrast to the sound
            // box, which is kept per game.
            Assert.Equal(value, GameMemory.GetString("", key));
            Assert.True(Shows(key, value), $"{key} {value} not shown after the press");
            // Writes the remembered values to the store, which the check after this block and the
            // second host rely on.
            GameMemory.SyncStorage();
        }
        Assert.Equal(value, store.GetString(key, ""));

        using (var host = SettingsHost(store))
        {
            // Checked before the window opens, so the effect has to come from the scene start and
            // not from the window.
            Assert.True(Shows(key, value), $"{key} {value} not shown at the next scene start");
            OpenWindow(host, tab);
            Assert.True(Ticked(Box(group, value)));
        }
    }

    [Fact]
    public void OpeningTheWindowTicksTheStoredChoiceAndChangesNothingElse()
    {
        var store = new MemoryKeyValueStore();
        store.Set(SaveKeys.GraphicsSetting, "Medium");
        // "Dense" matches neither fog box, so both stay unticked and opening the window must not
        // pick one.
        store.Set(SaveKeys.FogSetting, "Dense");
        using var host = SettingsHost(store);
        // Moves the level away from the stored Medium after the scene start. Had opening the
        // window applied the setting again, the level would be 1 instead of 0.
        QualitySettings.SetQualityLevel(0);
        OpenWindow(host);
        Assert.Equal([false, true, false], new[] { "Low", "Medium", "High" }.Select(v => Ticked(Box("GraphicsQuality", v))));
        Assert.Equal([false, false], new[] { "Off", "On" }.Select(v => Ticked(Box(SaveKeys.FogSetting.Name, v))));
        Assert.Equal(0, QualitySettings.Level);
        Assert.False(RenderSettings.Fog);
    }

    [Fact]
    public void HighGraphicsLeaveThePicturePassesOffOnAHandheldDevice()
    {
        using var host = SettingsHost(device: DeviceType.Handheld);
        OpenWindow(host);
        Press(host, Box("GraphicsQuality", "High"));
        // The quality level still rises to 2 as on a desktop; the handheld device differs in the
        // picture passes alone.
        Assert.Equal(2, QualitySettings.Level);
        Assert.All(MainCamera.GetComponents<ImageEffect>(), e => Assert.False(e.Enabled));
    }

    [Fact]
    public void ATabButtonShowsOnlyItsTab()
    {
        using var host = SettingsHost();
        var window = OpenWindow(host);
        Press(host, window.Transform.Find("Tab 1")!.GameObject);
        host.AdvanceSeconds(0.3);
        Assert.Equal([false, true, false], new[] { "GraphicsTab", "SoundTab", "ControlsTab" }.Select(t => window.Transform.Find(t)!.GameObject.ActiveSelf));
        // The open tab's button carries the hover picture and the first one is back to the plain
        // picture.
        Assert.Same(KitArt.ButtonHover, window.Transform.Find("Tab 1")!.GameObject.GetComponent<UITexture>()!.Texture);
        Assert.Same(KitArt.Button, window.Transform.Find("Tab 0")!.GameObject.GetComponent<UITexture>()!.Texture);
    }

    /// <summary>Drags a knob by <paramref name="pixels"/> in x over two frames and lets it go.</summary>
    static void Drag(HeadlessHost host, GameObject knob, float pixels)
    {
        // Measured once, so both moves count from the starting point and not from the moving knob.
        // With 0 pixels this is a press and release on the spot.
        var at = knob.GetComponent<UITexture>()!.GetScreenRect().Center;
        host.Input.SetMousePosition(at);
        host.Input.HoldMouse(0);
        host.RunFrame();
        host.Input.SetMousePosition(at + new Vector2(pixels / 2f, 0f));
        host.RunFrame();
        host.Input.SetMousePosition(at + new Vector2(pixels, 0f));
        host.RunFrame();
        host.Input.ReleaseMouse(0);
        host.RunFrame();
    }

    [Fact]
    public void ASliderShowsTheStoredValueFromItsFirstFrameAndAPressOnItsTrackMovesTheKnobThere()
    {
        using var host = SettingsHost();
        GameMemory.Set("", SaveKeys.DrawDistance, 0.6f);
        OpenWindow(host);
        var knob = GameObject.Find("Slider_DrawDistance")!;
        // The track starts at x 0.34 and is 0.37 wide, so 0.6 puts the knob at 0.562. The value is
        // set before the window opens, and one frame has to be enough.
        Assert.Equal(0.6f * 0.37f + 0.34f, knob.Transform.Position.X, 5);

        var groove = GameObject.Find("Groove DrawDistance")!.GetComponent<UITexture>()!.GetScreenRect();
        // A quarter along the groove means the value 0.25 and a knob at 0.4325.
        host.Input.SetMousePosition(new Vector2(groove.X + groove.Width / 4f, groove.Center.Y));
        host.RunFrame();
        host.Input.Click(0);
        host.RunFrames(2);
        Assert.Equal(0.25f, GameMemory.GetFloat("", SaveKeys.DrawDistance), 2);
        Assert.Equal(0.25f * 0.37f + 0.34f, knob.Transform.Position.X, 3);
    }

    /// <summary>
    /// The screen is 1280 pixels wide, so 0.037 of it is a tenth of the 0.37 track and moves 0.2 to
    /// 0.3. A drag of 1000 pixels overshoots and stops at 1 or 0. A stored 1.7 is out of range and
    /// becomes 1 even without movement.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0.2f)]
    [InlineData(0.83f, 0f, 0.83f)]
    [InlineData(0.2f, 0.037f * 1280f, 0.3f)]
    [InlineData(0.5f, 1000f, 1f)]
    [InlineData(0.5f, -1000f, 0f)]
    [InlineData(1.7f, 0f, 1f)]
    public void ASliderReadsBackTheValueOfItsPlaceAndALetGoWithoutMovingChangesNothing(float stored, float pixels, float expected)
    {
        using var host = SettingsHost();
        GameMemory.Set("", SaveKeys.DrawDistance, stored);
        OpenWindow(host);
        host.AdvanceSeconds(1.1);
        var knob = GameObject.Find("Slider_DrawDistance")!;
        Assert.Equal(Math.Clamp(stored, 0f, 1f) * 0.37f + 0.34f, knob.Transform.Position.X, 5);
        Drag(host, knob, pixels);
        float now = GameMemory.GetFloat("", SaveKeys.DrawDistance);
        // Exact for a knob that was not moved: working the value out again from its position could
        // shift 0.83 by a rounding error.
        if (pixels == 0f) Assert.Equal(expected, now);
        else Assert.Equal(expected, now, 4);
        // The view distance follows the stored value from 50 at 0 to 2050 at 1; 0.3 gives 650.
        Assert.Equal(now * 2000f + 50f, MainCamera.FarClipPlane, 2);
    }

    [Fact]
    public void TheAimKnobStoresWhileDraggedAndStaysWhereItWasLetGo()
    {
        using var host = SettingsHost();
        GameMemory.Set("", SaveKeys.AimSensitivity, 0.4f);
        GameObject? knob = null;
        host.Scene(() =>
        {
            // Placed at 0.3 on purpose away from its value: 0.4 of the range 0.25 to 0.75 is 0.45,
            // so the first frame has to move it there.
            knob = UiKit.SquarePicture(null, "AimKnob", new Vector2(0.3f, 0.5f), 0.03f, KitArt.Button, 5f).GameObject;
            var drag = knob.AddComponent<SliderKnob>();
            drag.MinDragX = 0.25f;
            drag.MaxDragX = 0.75f;
        });
        host.RunFrame();
        Assert.Equal(0.45f, knob!.Transform.Position.X, 5);
        Drag(host, knob, 0f);
        Assert.Equal(0.4f, GameMemory.GetFloat("", SaveKeys.AimSensitivity));
        // A tenth of the screen is a fifth of this knob's 0.5 range, so 0.4 becomes 0.6 and the
        // knob ends at 0.55.
        Drag(host, knob, 0.1f * 1280f);
        Assert.Equal(0.6f, GameMemory.GetFloat("", SaveKeys.AimSensitivity), 4);
        host.RunFrames(3);
        Assert.Equal(0.55f, knob.Transform.Position.X, 4);
    }

    /// <summary>
    /// In a game -1 turns the listener off, while 0 and 1 leave it on. The title screen listens
    /// even with -1 stored.
    /// </summary>
    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, true)]
    [InlineData(false, -1, true)]
    public void TheSoundBoxDecidesTheListenerAtEverySceneStart(bool game, int stored, bool listening)
    {
        var store = new MemoryKeyValueStore();
        // In a game the key is the box's name, a space and the game's name; without a game it is
        // the name alone.
        store.SetInt(game ? CheckboxEffect.SoundBoxName + " " + Game : CheckboxEffect.SoundBoxName, stored);
        using var host = SettingsHost(store, game);
        Assert.Equal(listening, MainCamera.GetComponent<AudioListener>()!.Enabled);
    }

    [Fact]
    public void ASoundBoxNeverPressedShowsTheSoundOnAndEachPressSwitchesIt()
    {
        using var host = SettingsHost();
        OpenWindow(host, 1);
        var box = GameObject.Find(CheckboxEffect.SoundBoxName)!;
        var listener = MainCamera.GetComponent<AudioListener>()!;
        Assert.True(Ticked(box));
        Press(host, box);
        // The first press stores -1 and the second 1, so after a press the entry is not 0, which a
        // box never pressed may read as.
        Assert.Equal((false, false, -1), (Ticked(box), listener.Enabled, GameMemory.GetInt(Game, CheckboxEffect.SoundBoxName)));
        Press(host, box);
        Assert.Equal((true, true, 1), (Ticked(box), listener.Enabled, GameMemory.GetInt(Game, CheckboxEffect.SoundBoxName)));
    }
}
