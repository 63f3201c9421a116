namespace Islands.Engine;

public sealed class HeadlessOptions
{
    /// <summary>Seconds the fixed clock advances each frame.</summary>
    public double FrameStep { get; init; } = 1.0 / 60.0;
    /// <summary>The store; an in-memory one when not given.</summary>
    public IKeyValueStore? Store { get; init; }
    public const int DefaultSeed = 12345;
    public int Seed { get; init; } = DefaultSeed;
    public IWebClient? Web { get; init; }
    public IRewardedAdService? Ads { get; init; }
    public IUrlOpener? Urls { get; init; }
    public AppConfig? Config { get; init; }
    public DeviceType Device { get; init; } = DeviceType.Desktop;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public string? DataPath { get; init; }
    /// <summary>The wall clock at the host's start (UTC); it then moves on with the fixed clock.</summary>
    public DateTime WallClockStart { get; init; } = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}

/// <summary>
/// The frame loop with no window, no sound and no drawing: a fixed clock, scripted input, a chosen store,
/// seeded random, and an overlay that records its draw calls. Tests build scenes here and step frames.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public ScriptedInput Input { get; } = new();
    public IKeyValueStore Store { get; }
    public HeadlessOptions Options { get; }

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        ResetServices(Options);
        Store = Options.Store ?? new MemoryKeyValueStore();
        App.Store = Store;
    }

    /// <summary>
    /// Puts back what outlives a host, as a fresh process has it: no current world, the clock at zero, and the
    /// input, screen, cursor, random seed, services and settings of <paramref name="options"/> (the defaults without).
    /// </summary>
    public static void ResetGlobals(HeadlessOptions? options = null)
    {
        World.ForgetCurrent();
        Time.Reset();
        ResetServices(options ?? new HeadlessOptions());
    }

    static void ResetServices(HeadlessOptions options)
    {
        Islands.Engine.Input.Reset();
        Islands.Engine.Input.DeviceType = options.Device;
        Screen.SetSizeForHost(options.ScreenWidth, options.ScreenHeight);
        Screen.FullScreen = false;
        Cursor.Locked = false;
        Cursor.Visible = true;
        RandomSource.Reseed(options.Seed);
        App.Store = new MemoryKeyValueStore();
        App.Web = options.Web ?? new RecordingWebClient();
        App.Ads = options.Ads ?? new StandInAdService(() => Time.AppTimeDouble) { AutoComplete = true };
        App.Urls = options.Urls ?? new RecordingUrlOpener();
        App.Config = options.Config ?? AppConfig.Defaults;
        App.DataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "islands-headless");
        App.IsHeadless = true;
        App.ResetForHost();
        Overlay.ResetForHost();
        TextRenderer.Measurer = null;
        QualitySettings.SetQualityLevel(QualitySettings.DefaultLevel);
        AudioSettings.MasterVolume = 1f;
        WallClock.FollowFrames(options.WallClockStart);
    }

    /// <summary>The wall clock now; setting it moves the calendar (forward or back) without running frames.</summary>
    public DateTime WallClockUtc
    {
        get => WallClock.UtcNow;
        set => WallClock.FollowFrames(value);
    }

    /// <summary>Moves the wall clock on by the given seconds (back when negative) without running frames.</summary>
    public void AdvanceWallClock(double seconds) => WallClock.FollowFrames(WallClock.UtcNow + TimeSpan.FromSeconds(seconds));

    /// <summary>Loads a scene of the build list now, before the next frame.</summary>
    public void LoadScene(string name)
    {
        var def = SceneManager.Lookup(name) ?? throw new ArgumentException($"Scene {name} is not in the build list");
        World.MakeCurrent();
        World.LoadSceneNow(def);
    }

    protected override double NextFrameStep() => Options.FrameStep;

    protected override void PollInput(float deltaSeconds) => Islands.Engine.Input.Poll(Input, deltaSeconds);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until at least the given seconds have passed on the fixed clock.</summary>
    public void AdvanceSeconds(double seconds)
    {
        double end = Time.AppTimeDouble + seconds - 1e-9;
        while (Time.AppTimeDouble < end) RunFrame();
    }

    /// <summary>Runs frames until the condition holds, at most the given number; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public override void Dispose()
    {
        var other = World.HasCurrent && World.Current != World ? World.Current : null;
        World.MakeCurrent();
        base.Dispose();
        // A finished host's world is no one's current world; a host still open stays current.
        if (other != null) other.MakeCurrent();
        else World.ForgetCurrent();
        if (Options.Store == null) Store.Dispose();
    }
}
