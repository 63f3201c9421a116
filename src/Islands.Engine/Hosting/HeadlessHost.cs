namespace Islands.Engine;

public sealed class HeadlessOptions
{
    /// <summary>Seconds the fixed clock advances each frame.</summary>
    public double FrameStep { get; init; } = 1.0 / 60.0;
    /// <summary>The store; an in-memory one when not given.</summary>
    public IKeyValueStore? Store { get; init; }
    public int Seed { get; init; } = 12345;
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
    DateTime wallOrigin;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        Islands.Engine.Input.Reset();
        Islands.Engine.Input.DeviceType = Options.Device;
        Screen.SetSizeForHost(Options.ScreenWidth, Options.ScreenHeight);
        Cursor.Locked = false;
        Cursor.Visible = true;
        RandomSource.Reseed(Options.Seed);
        Store = Options.Store ?? new MemoryKeyValueStore();
        App.Store = Store;
        App.Web = Options.Web ?? new RecordingWebClient();
        App.Ads = Options.Ads ?? new StandInAdService(() => Time.AppTimeDouble) { AutoComplete = true };
        App.Urls = Options.Urls ?? new RecordingUrlOpener();
        App.Config = Options.Config ?? AppConfig.Defaults;
        App.DataPath = Options.DataPath ?? Path.Combine(Path.GetTempPath(), "islands-headless");
        App.IsHeadless = true;
        App.ResetForHost();
        Overlay.Recording = true;
        wallOrigin = DateTime.SpecifyKind(Options.WallClockStart, DateTimeKind.Utc) - TimeSpan.FromSeconds(Time.AppTimeDouble);
        WallClock.Use(() => wallOrigin + TimeSpan.FromSeconds(Time.AppTimeDouble));
    }

    /// <summary>The wall clock now; setting it moves the calendar (forward or back) without running frames.</summary>
    public DateTime WallClockUtc
    {
        get => WallClock.UtcNow;
        set => wallOrigin = DateTime.SpecifyKind(value, DateTimeKind.Utc) - TimeSpan.FromSeconds(Time.AppTimeDouble);
    }

    /// <summary>Moves the wall clock on by the given seconds (back when negative) without running frames.</summary>
    public void AdvanceWallClock(double seconds) => wallOrigin += TimeSpan.FromSeconds(seconds);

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
        base.Dispose();
        if (Options.Store == null) Store.Dispose();
    }
}
