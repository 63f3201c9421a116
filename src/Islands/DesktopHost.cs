using System.Diagnostics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>
/// The desktop window host: a resizable window (vsync on; F11 switches full screen) that drives the engine's frame
/// loop, draws every frame and plays the sound. Closing the window or App.Quit ends the loop: behaviours get
/// OnApplicationQuit, then the store is closed. With --frames the loop stops after that many frames, with
/// --screenshot the last frame's picture is saved, and with --stats the time per phase is printed.
/// </summary>
static class DesktopHost
{
    public static int Run(CommandLine options)
    {
        var world = new World();
        GameSetup.ConfigureServices(options);
        App.IsHeadless = false;
        App.Ads = new StandInAdService(() => Time.AppTimeDouble);
        world.Physics = PhysicsFactory.Create(world);
        var first = GameSetup.FirstScene(options);
        if (first == null)
        {
            App.Store.Dispose();
            return 1;
        }

        SetTraceLogLevel(RL.TraceLogLevel.Warning);
        // The --stats numbers measure the drawing itself, so they do not wait for the display.
        var flags = RL.ConfigFlags.ResizableWindow | (options.Stats ? 0 : RL.ConfigFlags.VSyncHint);
        SetConfigFlags(flags);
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
        var drawCalls = new List<double>();
        int frames = 0;
        var wall = Stopwatch.StartNew();
        using (var audio = new RaylibAudio())
        using (var renderer = new RaylibRenderer())
        {
            Graphics.Backend = renderer;
            var input = new RaylibInput(options.Handheld);
            var window = new WindowState();
            Screen.SetSizeForHost(GetScreenWidth(), GetScreenHeight());
            world.Stats = stats;
            world.LoadSceneNow(first);
            while (!WindowShouldClose() && !App.QuitRequested)
            {
                float dt = Math.Clamp(GetFrameTime(), 0f, 0.1f);
                bool last = options.Frames is int n && frames + 1 >= n;
                string? capture = last ? options.Screenshot : null;
                world.RunFrame(dt, () =>
                {
                    window.Apply();
                    input.IgnoreMouseMotion = window.PointerJumped;
                    Input.Poll(new AdCardInput(input), dt);
                }, () =>
                {
                    App.Ads.Tick();
                    Overlay.BeginFrame();
                    world.RunGui();
                    audio.Update();
                    renderer.DrawFrame(capture);
                });
                drawCalls.Add(Graphics.DrawCalls);
                frames++;
                if (last) break;
            }
            world.RaiseApplicationQuit();
            App.Store.Dispose();
        }
        CloseWindow();
        if (stats != null)
        {
            double seconds = wall.Elapsed.TotalSeconds;
            Console.WriteLine($"wall: {seconds:0.00} s");
            Console.WriteLine(stats.Report(world.ActiveScene.Name, world.ObjectCount));
            Console.WriteLine($"fps: {frames / Math.Max(seconds, 1e-9):0.0} (median frame {stats.Frame.median:0.000} ms)");
            Console.WriteLine($"draw calls: median {FrameStats.Percentile(drawCalls, 50):0} max {drawCalls.DefaultIfEmpty(0).Max():0}");
        }
        return 0;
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
