using System.Diagnostics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The desktop window host: a resizable window (vsync on; F11 switches full screen) whose clock is the real frame
/// time, whose input is the keyboard and mouse, and whose draw is the renderer and the sound. Closing the window or
/// App.Quit ends the loop: behaviours get OnApplicationQuit, then the store is closed. With --frames the loop stops
/// after that many frames, with --screenshot the last frame's picture is saved, and with --stats the time per phase
/// is printed.
/// </summary>
sealed class DesktopHost : GameHost
{
    readonly RaylibAudio audio;
    readonly RaylibRenderer renderer;
    readonly RaylibInput input;
    readonly X11ButtonPresses? presses = X11ButtonPresses.Open();
    readonly AdCardInput inputWithAdCard;
    readonly WindowState window = new();
    readonly PresentPacing pacing;
    string? capture;

    DesktopHost(CommandLine options, RaylibAudio audio, RaylibRenderer renderer)
    {
        this.audio = audio;
        this.renderer = renderer;
        input = new RaylibInput(options.Handheld, presses);
        int refresh = GetMonitorRefreshRate(GetCurrentMonitor());
        pacing = new PresentPacing(WaitsForRefresh(options), refresh > 0 ? 1.0 / refresh : 0);
        inputWithAdCard = new AdCardInput(input);
    }

    int framesStepped;
    readonly Stopwatch frameClock = new();

    // The first frame takes one fixed step, so the first physics step and fixed updates (slow while the code warms
    // up) come before the first picture; the second frame does not catch up on the first frame's long draw.
    protected override double NextFrameStep()
    {
        double seconds = frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        if (framesStepped > 0) pacing.Frame(seconds);
        renderer.PresentLate = pacing.Late;
        return ++framesStepped <= 2 ? Time.FixedDeltaTime : Math.Clamp(seconds, 0.0, 0.1);
    }

    protected override void PollInput(float deltaSeconds)
    {
        window.Apply();
        input.IgnoreMouseMotion = window.PointerJumped;
        Input.Poll(inputWithAdCard, deltaSeconds);
    }

    public override void Dispose()
    {
        base.Dispose();
        presses?.Dispose();
    }

    protected override void DrawBackend()
    {
        audio.Update();
        renderer.DrawFrame(capture);
    }

    public static int Run(CommandLine options)
    {
        GameSetup.ConfigureServices(options);
        if (options.Seed is int seed) RandomSource.Reseed(seed);
        App.IsHeadless = false;
        App.Ads = new StandInAdService(() => Time.AppTimeDouble);
        var first = GameSetup.FirstScene(options);
        if (first == null)
        {
            App.Store.Dispose();
            return 1;
        }

        SetTraceLogLevel(RL.TraceLogLevel.Warning);
        // The --stats numbers measure the drawing itself, so they do not wait for the display.
        var flags = RL.ConfigFlags.ResizableWindow | (WaitsForRefresh(options) ? RL.ConfigFlags.VSyncHint : 0);
        SetConfigFlags(flags);
        SoftwareRendererThreads.Bound();
        InitWindow(options.Width, options.Height, "Islands");
        if (!IsWindowReady())
        {
            Log.Error("The window could not be opened; --headless runs without one");
            App.Store.Dispose();
            return 1;
        }
        SetExitKey(RL.KeyboardKey.Null);
        SetWindowMinSize(320, 200);

        var stats = options.Stats ? new FrameStats() : null;
        var drawCalls = new SampleSummary(1);
        var triangles = new SampleSummary(1);
        var start = new StartReport();
        int frames = 0;
        var wall = Stopwatch.StartNew();
        double started = SecondsSinceStart();
        string scene, cpuReport;
        int objects;
        using (var audio = new RaylibAudio())
        using (var renderer = new RaylibRenderer())
        {
            Graphics.Backend = renderer;
            using (var host = new DesktopHost(options, audio, renderer))
            {
                Screen.SetSizeForHost(GetScreenWidth(), GetScreenHeight());
                host.World.Stats = stats;
                host.World.LoadSceneNow(first);
                var cpu = new ProcessorTime();
                while (!WindowShouldClose() && !App.QuitRequested)
                {
                    bool last = options.Frames is int n && frames + 1 >= n;
                    host.capture = last ? options.Screenshot : null;
                    host.RunFrame();
                    if (stats != null)
                    {
                        drawCalls.Add(Graphics.DrawCalls);
                        triangles.Add(Graphics.Triangles);
                        start.Frame(stats.LastFrameMs, started + wall.Elapsed.TotalSeconds);
                    }
                    frames++;
                    if (last) break;
                }
                cpuReport = cpu.Report(frames);
                scene = host.World.ActiveScene.Name;
                objects = host.World.ObjectCount;
            }
            App.Store.Dispose();
        }
        CloseWindow();
        if (stats != null)
        {
            double seconds = wall.Elapsed.TotalSeconds;
            Console.WriteLine($"wall: {seconds:0.00} s");
            Console.WriteLine(cpuReport);
            Console.WriteLine(stats.Report(scene, objects));
            Console.WriteLine($"fps: {frames / Math.Max(seconds, 1e-9):0.0} (median frame {stats.Frame.median:0.000} ms)");
            Console.WriteLine($"draw calls: median {drawCalls.Percentile(50):0} max {drawCalls.Max:0}");
            Console.WriteLine($"triangles: median {triangles.Percentile(50):0} max {triangles.Max:0}");
            start.Print();
        }
        return 0;
    }

    /// <summary>The window waits for the display's refresh to show a picture, except when measuring (--stats).</summary>
    static bool WaitsForRefresh(CommandLine options) => !options.Stats;

    static double SecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>The window's input with the advert card's say over the pointer.</summary>
    sealed class AdCardInput(RaylibInput inner) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            inner.Poll(frame);
            AdCard.TakeInput(frame);
        }
    }
}
