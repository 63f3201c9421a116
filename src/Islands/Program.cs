/*
 * Brings the game up in a fixed order: parse the arguments, make and lock the data folder, check
 * the settings and display, then open the log, register content and run one host. Bad arguments
 * exit with 2 and a failed start with 1; otherwise the host's own code is returned.
 */
using Islands.Engine;

namespace Islands;

static class Program
{
    static int Main(string[] args)
    {
        // Null options with an empty error still print the usage, but exit with 0 instead of 2.
        var (options, error) = CommandLine.Parse(args);
        if (options == null)
        {
            if (error.Length > 0) Console.Error.WriteLine($"Islands: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return error.Length > 0 ? 2 : 0;
        }
        try { Directory.CreateDirectory(options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Islands: cannot create the data folder {options.DataDir}: {e.Message}");
            return 1;
        }
        // The first problem found stops the chain, so a folder that cannot be locked is reported
        // before its log is opened.
        string? problem = DataFolderLock.Take(options.DataDir)
            ?? StartChecks.SettingsFile(GameSetup.ConfigPath)
            ?? (options.Headless ? null : StartChecks.Display());
        if (problem != null)
        {
            Console.Error.WriteLine($"Islands: {problem}");
            return 1;
        }
        QuitSignals.Install();
        Log.OpenFile(Path.Combine(options.DataDir, "islands.log"));
        Log.Info($"Islands starting; data folder {options.DataDir}");
        GameSetup.RegisterContent();
        BenchmarkScenes.Register();
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : DesktopHost.Run(options);
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine($"Islands: {failure.Message}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
