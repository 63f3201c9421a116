using System.Diagnostics;
using System.Text;

namespace Islands.Smoke.Tests;

/// <summary>The game's executable run straight, without a virtual screen: started, waited on, signalled.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    public GameProcess(IEnumerable<string> arguments, string? gamePath = null, IDictionary<string, string?>? environment = null)
    {
        // Through env, which puts the quit signals back to their default handling: a test run started as a
        // background job inherits SIGINT ignored, and the game would then never hear it.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--default-signal=INT,TERM,HUP");
        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(gamePath ?? VirtualScreen.GamePath());
        foreach (string a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>Runs the game to its end; its exit code and everything it printed.</summary>
    public static (int exitCode, string output) Run(IEnumerable<string> arguments, string? gamePath = null, IDictionary<string, string?>? environment = null)
    {
        using var game = new GameProcess(arguments, gamePath, environment);
        return (game.WaitForExit(TimeSpan.FromSeconds(120)), game.Output);
    }

    /// <summary>Waits until the game has printed the text; false when it ended or the time ran out first.</summary>
    public bool WaitFor(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited || clock.Elapsed > timeout) return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return true;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", new[] { "-" + name, process.Id.ToString() })!;
        kill.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not end within {timeout.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
