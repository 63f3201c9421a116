using System.Diagnostics;
using Islands.Engine;

namespace Islands;

/// <summary>--headless: the loop without a window for N frames at 60 a second; with --stats, the time per phase.</summary>
static class HeadlessRun
{
    public static int Run(CommandLine options)
    {
        var world = new World();
        GameSetup.ConfigureServices(options);
        App.IsHeadless = true;
        App.Ads = new StandInAdService(() => Time.AppTimeDouble) { AutoComplete = true };
        Screen.SetSizeForHost(options.Width, options.Height);
        world.Physics = PhysicsFactory.Create(world);
        var first = GameSetup.FirstScene(options);
        if (first == null) return 1;
        var stats = options.Stats ? new FrameStats() : null;
        world.Stats = stats;
        world.LoadSceneNow(first);
        const double step = 1.0 / 60.0;
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < options.Frames && !App.QuitRequested; i++)
            world.RunFrame(step, () => Input.Poll(null, (float)step), () => { App.Ads.Tick(); Overlay.BeginFrame(); world.RunGui(); });
        world.RaiseApplicationQuit();
        App.Store.Dispose();
        if (stats != null)
        {
            Console.WriteLine($"wall: {wall.Elapsed.TotalSeconds:0.00} s");
            Console.WriteLine(stats.Report(world.ActiveScene.Name, world.ObjectCount));
        }
        return 0;
    }
}
