using System.Diagnostics;
using Islands.Engine;

namespace Islands;

/// <summary>--headless: the engine's headless host on the SQLite store for N frames at 60 a second; with --stats, the time per phase.</summary>
static class HeadlessRun
{
    public static int Run(CommandLine options)
    {
        var store = GameSetup.OpenStore(options);
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions
            {
                Store = store,
                Web = new HttpWebClient(),
                Urls = new SystemUrlOpener(),
                Config = GameSetup.LoadConfig(),
                DataPath = options.DataDir,
                Device = GameSetup.Device(options),
                ScreenWidth = options.Width,
                ScreenHeight = options.Height,
                Seed = options.Seed ?? HeadlessOptions.DefaultSeed,
                // Jobs written by a headless run of a real store count against the real calendar.
                WallClockStart = DateTime.UtcNow,
            });
            var first = GameSetup.FirstScene(options);
            if (first == null) return 1;
            var stats = options.Stats ? new FrameStats() : null;
            host.World.Stats = stats;
            host.World.LoadSceneNow(first);
            var wall = Stopwatch.StartNew();
            var cpu = new ProcessorTime();
            int frames = 0;
            for (; frames < options.Frames && !App.QuitRequested; frames++) host.RunFrame();
            if (stats != null)
            {
                Console.WriteLine($"wall: {wall.Elapsed.TotalSeconds:0.00} s");
                Console.WriteLine(cpu.Report(frames));
                Console.WriteLine(stats.Report(host.World.ActiveScene.Name, host.World.ObjectCount));
            }
            return 0;
        }
        finally
        {
            store.Dispose();
        }
    }
}
