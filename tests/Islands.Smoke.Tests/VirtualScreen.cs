using System.Diagnostics;

namespace Islands.Smoke.Tests;

/// <summary>Runs the game's executable in a virtual X screen (Xvfb) with software OpenGL.</summary>
static class VirtualScreen
{
    /// <summary>The path of xvfb-run, or null where it is not installed.</summary>
    public static readonly string? Command = OnPath("xvfb-run");

    /// <summary>The path of xdotool, which clicks and types on the screen, or null where it is not installed.</summary>
    public static readonly string? Clicker = OnPath("xdotool");

    static string? OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program))
        .FirstOrDefault(File.Exists);

    /// <summary>The executable is built by a project reference; its output folder mirrors ours: bin/(configuration)/(framework).</summary>
    public static string GamePath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        DirectoryInfo configuration = output.Parent!;
        DirectoryInfo repository = configuration.Parent!.Parent!.Parent!.Parent!;
        string path = Path.Combine(repository.FullName, "src", "Islands", "bin", configuration.Name, output.Name, "Islands.dll");
        Assert.True(File.Exists(path), $"the game is not built at {path}");
        return path;
    }

    /// <summary>Runs the game with the arguments on a screen of the given size (1280 x 720 unless told); returns its exit code and everything it printed.</summary>
    public static (int exitCode, string output) RunGame(IEnumerable<string> arguments, TimeSpan timeout, string screen = "1280x720")
    {
        var start = new ProcessStartInfo(Command!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}x24", "dotnet", GamePath() }.Concat(arguments)) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not finish within {timeout.TotalSeconds} s:\n{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
