/*
 * Builds scenes from SceneWorldSettings rows on a headless host and checks what those rows set in
 * motion: ambience, the day and night switch, radiation, the opening message and the weather.
 * Scene prepares the store and host, then Build creates the objects and runs one frame so they
 * start up; the returned World finds them by name and disposes the host. Tests move simulated time
 * with AdvanceSeconds and change the sky's hour or the weather chances between checks. The sky
 * itself stands still, so the hour changes only when a test sets it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;
using Islands.Game.Scenes;
using Islands.Game.Ui;
using Islands.Game.Worlds;
using PlayerVitals = Islands.Game.Player.Player;

namespace Islands.Game.Tests.Worlds;

public class WorldSettingsTests
{
    const string Game = "G";
    /// <summary>
    /// The two volumes differ from each other and from 0 and 1, so an assertion can tell which
    /// setting reached which source.
    /// </summary>
    const float AmbienceVolume = 0.6f;
    const float SecondaryVolume = 0.4f;

    /// <summary>
    /// Each property looks its object up again on every access, so it follows whatever scene is
    /// loaded now, even after a second Build on the same host.
    /// </summary>
    sealed class World : IDisposable
    {
        public required HeadlessHost Host;
        public WorldManager Manager => GameObject.Find("_WorldManager")!.GetComponent<WorldManager>()!;
        public WeatherController Weather => GameObject.Find("_WeatherManager")!.GetComponent<WeatherController>()!;
        public SoundManager Sounds => SoundManager.Instance!;
        public AudioSource Main => SoundManager.SourceOf(Sounds.MainAmbience)!;
        public AudioSource Secondary => SoundManager.SourceOf(Sounds.SecondaryAmbience)!;
        public AudioSource Constant => SoundManager.SourceOf(Sounds.ConstantSound)!;
        /// <summary>
        /// Null in a scene built without an hour, since Build then creates no Sky Dome.
        /// </summary>
        public DayNightSky? Sky => GameObject.Find("Sky Dome")?.GetComponent<DayNightSky>();
        public void Dispose() => Host.Dispose();
    }

    static MemoryKeyValueStore Store()
    {
        // The volumes go into the store before a host is created from it, so the ambience already
        // starts with them.
        var store = GameTestHost.StoreInGame(Game);
        store.Set(SaveKeys.AmbienceVolume, AmbienceVolume);
        store.Set(SaveKeys.SecondaryAmbienceVolume, SecondaryVolume);
        return store;
    }

    /// <summary>A game scene with the world settings of <paramref name="settings"/>, its sky stopped at <paramref name="hour"/> (none without).</summary>
    static World Scene(SceneWorldSettings settings, float? hour = 12f, MemoryKeyValueStore? store = null, Action? more = null)
    {
        // A test that needs other saved settings passes its own store; content and HUD templates
        // are registered before any scene object is built.
        var host = GameTestHost.Create(store ?? Store());
        GameContent.Register();
        HudTemplates.Register();
        Build(host, settings, hour, more);
        return new World { Host = host };
    }

    static void Build(HeadlessHost host, SceneWorldSettings settings, float? hour, Action? more)
    {
        host.Scene(() =>
        {
            CurrentGame.Create();
            if (hour is float h)
            {
                // With a cycle speed of 0 the hour stays put while the host advances, so a test
                // can run for minutes at 22 without drifting into morning.
                var sky = new GameObject("Sky Dome").AddComponent<DayNightSky>();
                sky.DayCycleSpeed = 0f;
                sky.Hour = h;
            }
            // Extra objects come before the sound manager and world settings, so the player's
            // vitals, the settings manager or a camera already exist when the scene's settings are
            // applied.
            more?.Invoke();
            WorldObjects.BuildSoundManager();
            WorldObjects.BuildWorldSettings(settings);
        }, settings.Scene);
        // One frame lets the new components start, so tests can assert straight after the build.
        host.RunFrame();
    }

    static SceneWorldSettings Row(string scene) => SceneWorldSettings.For(scene);

    [Theory]
    [InlineData(BuildList.MainWorld, "Day", null)]
    [InlineData(BuildList.Desert, "Day", null)]
    [InlineData(BuildList.Volcanic, "Wind", null)]
    [InlineData(BuildList.CaveWorld, "Cave", "Radiation")]
    public void EachSceneStartsItsOwnAmbienceAtTheStoredVolumes(string scene, string main, string? constant)
    {
        using var world = Scene(Row(scene));
        // The main source takes the ambience volume and the constant one the secondary volume; a
        // scene without a constant sound leaves that source stopped at 0.
        Assert.Equal(main, world.Main.Clip?.Name);
        Assert.True(world.Main.IsPlaying);
        Assert.Equal(AmbienceVolume, world.Main.Volume);
        Assert.Equal(constant, world.Constant.Clip?.Name);
        Assert.Equal(constant != null, world.Constant.IsPlaying);
        Assert.Equal(constant != null ? SecondaryVolume : 0f, world.Constant.Volume);
        Assert.False(world.Secondary.IsPlaying);
    }

    [Theory]
    [InlineData(BuildList.CaveWorld, true)]
    [InlineData(BuildList.MainWorld, false)]
    public void TheSceneTellsThePlayersVitalsWhetherItIrradiates(string scene, bool radiated)
    {
        // The vitals are created through the extra step of Build, so they are in the scene before
        // the settings that mark it as irradiated.
        PlayerVitals vitals = null!;
        using var world = Scene(Row(scene), more: () => vitals = new GameObject("_PlayerManager").AddComponent<PlayerVitals>());
        Assert.Equal(radiated, vitals.IsInRadatedArea);
    }

    [Fact]
    public void AtNightTheDaySoundPlaysForThirtySecondsThenFadesOutUnderTheNightClip()
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: 22f);
        // The state starts as day even at hour 22, because the hour is first examined 30 seconds
        // in.
        Assert.Equal("day", world.Manager.DayOrNight);
        world.Host.AdvanceSeconds(29.5);
        Assert.Equal("day", world.Manager.DayOrNight);
        Assert.Equal(AmbienceVolume, world.Main.Volume);
        Assert.False(world.Secondary.IsPlaying);

        // This carries the time to 30.5 seconds, just past the first check.
        world.Host.AdvanceSeconds(1);
        Assert.Equal("night", world.Manager.DayOrNight);
        Assert.Equal("Night", world.Secondary.Clip?.Name);
        Assert.Equal(0.1f, world.Secondary.Volume);
        // -1 is the downward direction of the main fade; the night clip is meanwhile already
        // audible at 0.1, which is neither of the stored volumes.
        Assert.Equal(-1f, world.Sounds.fadingInOutMain);
        // A full fade is 30 s, so 0.6 is gone in 18 s; the day clip plays on, silent.
        world.Host.AdvanceSeconds(18.5);
        Assert.Equal(0f, world.Main.Volume);
        Assert.True(world.Main.IsPlaying);
        Assert.Equal("Day", world.Main.Clip?.Name);
    }

    [Fact]
    public void MorningRestartsTheDayClipSilentlyAndFadesItUpToFullWhileTheNightFadesOut()
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: 22f);
        world.Host.AdvanceSeconds(31);
        // Night was set by the check at 30 seconds. Changing the hour at 31 means the check at 60
        // is the one that finds morning.
        world.Sky!.Hour = 9f;
        // Counted before the switch, so the later comparison proves exactly one restart of the day
        // clip.
        int plays = world.Main.PlayCount;
        world.Host.AdvanceSeconds(30);
        Assert.Equal("day", world.Manager.DayOrNight);
        Assert.Equal(plays + 1, world.Main.PlayCount);
        Assert.Equal("Day", world.Main.Clip?.Name);
        // The time is now 92 seconds, and the fade that began at 60 needs 30 seconds for the whole
        // way from 0 to 1, so it ended at 90.
        world.Host.AdvanceSeconds(31);
        // Full volume, not the ambience setting.
        Assert.Equal(1f, world.Main.Volume);
        Assert.Equal(0f, world.Secondary.Volume);
        // 0 means the secondary source is no longer fading, not merely that it has become silent.
        Assert.Equal(0f, world.Sounds.fadingInOutSecondary);
    }

    /// <summary>The hour at the first check (30 s in) and at the second (60 s in), and what each check decides.</summary>
    [Theory]
    [InlineData(22f, 6f, "night", "night")]
    [InlineData(22f, 18f, "night", "night")]
    [InlineData(22f, 6.1f, "night", "day")]
    [InlineData(18f, 18.1f, "day", "night")]
    [InlineData(6f, 5.9f, "day", "night")]
    [InlineData(12f, 12f, "day", "day")]
    public void NeitherSwitchHappensAtExactlySixOrEighteen(float first, float second, string afterFirst, string afterSecond)
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: first);
        // Half a second past the first check; the hour is then changed and another 30 seconds pass
        // the second. Both limits are strict: from night, hour 6 is not yet day, while 6.1 is;
        // from day, 18 is not yet night, while 18.1 is. On a limit the previous state is kept.
        world.Host.AdvanceSeconds(30.5);
        Assert.Equal(afterFirst, world.Manager.DayOrNight);
        world.Sky!.Hour = second;
        world.Host.AdvanceSeconds(30);
        Assert.Equal(afterSecond, world.Manager.DayOrNight);
    }

    [Fact]
    public void ASceneWithoutASkyNeverSwitches()
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: null);
        // Long enough to pass the checks at 30, 60 and 90 seconds; without a sky the state stays
        // empty instead of becoming day.
        world.Host.AdvanceSeconds(100);
        Assert.Equal("", world.Manager.DayOrNight);
        Assert.Equal("Day", world.Main.Clip?.Name);
        Assert.Equal(AmbienceVolume, world.Main.Volume);
        Assert.False(world.Secondary.IsPlaying);
    }

    [Theory]
    [InlineData(BuildList.CaveWorld, "Cave")]
    [InlineData(BuildList.Volcanic, "Wind")]
    public void ACaveOrAWindySceneKeepsItsLoopThroughTheNight(string scene, string loop)
    {
        using var world = Scene(Row(scene), hour: 23f);
        // The first check passes at hour 23 and the next two at hour 10, so both a switch to night
        // and one back to day would have had their chance to replace the loop.
        world.Host.AdvanceSeconds(31);
        world.Sky!.Hour = 10f;
        world.Host.AdvanceSeconds(61);
        Assert.Equal(loop, world.Main.Clip?.Name);
        Assert.Equal(AmbienceVolume, world.Main.Volume);
        Assert.False(world.Secondary.IsPlaying);
    }

    [Fact]
    public void AVolumeChangeAtNightRestartsTheDayClipAtTheChosenVolume()
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: 22f);
        // The fade from 0.6 began at about 30 seconds and takes 18, so the day clip is silent well
        // before this point.
        world.Host.AdvanceSeconds(60);
        Assert.Equal(0f, world.Main.Volume);
        GameMemory.Set("", SaveKeys.AmbienceVolume, 0.3f);
        // The reset is sent by name to the manager object after the new volume is stored. A clip
        // position of 0 shows a restart, not just a louder clip, although the hour is still 22.
        GameObject.Find("_WorldManager")!.SendMessage("ResetSounds");
        Assert.Equal("Day", world.Main.Clip?.Name);
        Assert.Equal(0.3f, world.Main.Volume);
        Assert.Equal(0f, world.Main.Time);
    }

    /// <summary>
    /// Gives null when no object carries the tag or it has no text; the argument true lets the
    /// search include inactive children.
    /// </summary>
    static string? Banner() => GameObject.FindWithTag("StatusWarning")?.GetComponentInChildren<UIText>(true)?.Text;

    [Fact]
    public void ANewGameIsGreetedInItsFirstSceneOnly()
    {
        using var world = Scene(Row(BuildList.MainWorld));
        Assert.Equal(WorldManager.OpeningMessage, Banner());
        Assert.Equal(1, GameMemory.GetInt(Game, SaveKeys.GivenFirstMsg));

        // The second scene is built on the same host, so the flag written by the first greeting is
        // still in game memory; a new Scene call would start from a new store and greet again.
        Build(world.Host, Row(BuildList.Desert), 12f, null);
        Assert.Null(Banner());
    }

    static World WeatherScene(string[] weathers, string particles = "On")
    {
        var store = Store();
        store.Set(SaveKeys.ParticleSetting, particles);
        // The main world's row is copied with only its weather list replaced, so everything else
        // behaves as on that island.
        var settings = Row(BuildList.MainWorld) with { Weathers = weathers };
        return Scene(settings, store: store, more: () => new GameObject("_SettingsManager").AddComponent<SettingsManager>());
    }

    static string Shown()
    {
        // Joins the names of all active effects, so two showing at once read as "rain,snow" and
        // fail a comparison with one name. An effect the scene does not have is null and is
        // skipped.
        var holder = GameObject.Find("WeatherHolder")!.GetComponent<WeatherHolder>()!;
        var on = new[] { ("rain", holder.WeatherRainPrefab), ("snow", holder.WeatherSnowPrefab), ("sandstorm", holder.WeatherSandstormPrefab) }
            .Where(e => e.Item2 != null && e.Item2.ActiveSelf).Select(e => e.Item1);
        return string.Join(",", on.DefaultIfEmpty("none"));
    }

    [Theory]
    [InlineData("rain", "rain", false)]
    [InlineData("snow", "snow", false)]
    [InlineData("sandstorm", "sandstorm", false)]
    [InlineData("none", "none", true)]
    [InlineData("hail", "rain", false)]
    public void ChangeWeatherShowsOneEffectAndAnUnknownTypeChangesNothing(string type, string shown, bool normal)
    {
        using var world = WeatherScene(new[] { "rain", "snow", "sandstorm" });
        // Rain is on first, so each row tests a change from a visible effect. For "hail" the rain
        // stays on screen while CurrentWeather still takes the new name.
        world.Weather.ChangeWeather("rain");
        world.Weather.ChangeWeather(type);
        Assert.Equal(shown, Shown());
        Assert.Equal(normal, world.Weather.CurrentWeatherNormal);
        Assert.Equal(type, world.Weather.CurrentWeather);
    }

    [Fact]
    public void WithParticlesOffEveryWeatherIsHidden()
    {
        using var world = WeatherScene(new[] { "rain", "snow" }, particles: "Off");
        // Rain belongs to this scene's list, so only the particle setting can be what turns the
        // request into "none" and keeps the weather normal.
        world.Weather.ChangeWeather("rain");
        Assert.Equal("none", Shown());
        Assert.Equal("none", world.Weather.CurrentWeather);
        Assert.True(world.Weather.CurrentWeatherNormal);
    }

    [Fact]
    public void TheWeatherRollsEveryIntervalAmongTheIslandsWeathersAndClearsAgain()
    {
        using var world = WeatherScene(new[] { "snow" });
        var weather = world.Weather;
        Assert.Equal("none", Shown());
        // Chances of 100 and 0 take the luck out of the roll, and a list with one entry leaves
        // snow as the only possible pick.
        weather.PercentChanceToChangeWeather = 100;
        weather.PercentChanceToChangeWeatherNormal = 0;
        // The extra second puts every later step, each one interval long, one second after its
        // check.
        world.Host.AdvanceSeconds(weather.IntervalCheckWeatherTime + 1);
        Assert.Equal("snow", Shown());
        // Weather that does not clear stays as it is.
        world.Host.AdvanceSeconds(weather.IntervalCheckWeatherTime);
        Assert.Equal("snow", Shown());
        // The change chance is still 100 here, so the result also shows that a check which clears
        // the weather does not start a new one at once.
        weather.PercentChanceToChangeWeatherNormal = 100;
        world.Host.AdvanceSeconds(weather.IntervalCheckWeatherTime);
        Assert.Equal("none", Shown());
    }

    [Fact]
    public void AnIslandWithoutWeathersStaysClear()
    {
        using var world = WeatherScene(Array.Empty<string>());
        world.Weather.PercentChanceToChangeWeather = 100;
        // Two checks pass with a certain change, yet an empty list offers nothing to pick and no
        // rain effect was created.
        world.Host.AdvanceSeconds(world.Weather.IntervalCheckWeatherTime * 2 + 1);
        Assert.Equal("none", world.Weather.CurrentWeather);
        Assert.Null(GameObject.Find("WeatherHolder")!.GetComponent<WeatherHolder>()!.WeatherRainPrefab);
    }

    [Fact]
    public void TheScenesWeathersEachHaveAnEffectThatFallsAroundTheCamera()
    {
        foreach (var row in SceneWorldSettings.Scenes)
        {
            // Each row gets a host of its own, and the camera is placed before the weather is
            // built, far from the origin, so particles that ignored it would fall outside the box.
            using var world = Scene(row, more: () =>
            {
                var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                camera.AddComponent<Camera>();
                camera.Transform.Position = new Vector3(100f, 260f, -40f);
            });
            foreach (var weather in row.Weathers)
            {
                world.Weather.ChangeWeather(weather);
                Assert.Equal(weather, Shown());
                var effect = GameObject.Find("WeatherHolder")!.GetComponentInChildren<WeatherEffect>()!;
                var mesh = effect.GetComponent<MeshFilter>()!.Mesh!;
                // Vector3 is a value type, so this keeps the old position even if the effect moves
                // its vertices within the same array.
                var before = mesh.Vertices[0];
                world.Host.AdvanceSeconds(0.5);
                Assert.NotEqual(before, mesh.Vertices[0]);
                var centre = new Vector3(100f, 260f, -40f);
                // Particles may lie half the extent from the camera on X and Y, with one unit to
                // spare; Z is not checked.
                Assert.All(mesh.Vertices, v => Assert.True(Vector3.Abs(v - centre).X <= effect.Extent.X / 2 + 1f && Vector3.Abs(v - centre).Y <= effect.Extent.Y / 2 + 1f));
                // The box the drawer culls by is the one around the particles as they are now.
                Assert.Equal(Bounds.FromPoints(mesh.Vertices), mesh.Bounds);
                // A particle near the lens looks no bigger than one at the full-size distance, not a pole across the view.
                float fullSize = MathF.Sqrt(effect.StreakLength * effect.StreakLength / 4f + effect.Width * effect.Width);
                int near = 0;
                // Eight vertices make one particle. A vertex count that is not a multiple of eight
                // would make the last AsSpan throw.
                for (int v = 0; v < mesh.Vertices.Length; v += 8)
                {
                    var corners = mesh.Vertices.AsSpan(v, 8).ToArray();
                    var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / 8f;
                    // Size is the distance from the middle to the farthest corner, the same
                    // measure as fullSize: a streak 0.8 long with a width of 0.3 gives the root of
                    // 0.16 + 0.09, which is 0.5.
                    float size = corners.Max(c => Vector3.Distance(c, middle));
                    float distance = Vector3.Distance(middle, centre);
                    if (distance < WeatherEffect.FullSizeDistance) near++;
                    // The permitted size shrinks in proportion to distance: at half of
                    // FullSizeDistance a particle may be half of fullSize. The 0.01 floor keeps
                    // the limit above zero at the lens, and 1e-4 absorbs rounding.
                    Assert.True(size <= fullSize * MathF.Max(distance, 0.01f) / WeatherEffect.FullSizeDistance + 1e-4f,
                        $"{weather}: a particle {distance:0.00} from the camera is {size:0.000} across");
                }
                // Without a particle inside the full-size distance the limit above would never
                // have been tested where it matters.
                Assert.True(near > 0, $"{weather}: no particle came near the camera");
                Assert.True(SoundManager.SourceOf(effect.GameObject)!.IsPlaying);
            }
        }
    }

    [Fact]
    public void ADayTimeButtonSetsTheSkysHour()
    {
        using var world = Scene(Row(BuildList.MainWorld), hour: 3f);
        var button = new GameObject("Noon");
        button.AddComponent<SetDayTimeAction>().time = 12.5f;
        // The action is reached by message name, as no button component is added here; the hour
        // jumps from 3 to 12.5 without a frame being run.
        button.BroadcastMessage("ButtonAction");
        Assert.Equal(12.5f, world.Sky!.Hour);
    }
}
