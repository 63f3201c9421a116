using System.Diagnostics;

namespace Islands.Smoke.Tests;

/// <summary>A click as quick as a touchpad tap, pressed and released between two frames, still presses a button.</summary>
public sealed class QuickClickTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "islands-click-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // On the first run the title opens under the "Updates" window: its OK, the sign-in's "Play as guest", then the
    // title's Settings, each with a plain synthetic click, once the interface draws its texts, until the settings
    // window has opened (the window buttons log "setting"). Three clicks that each only worked by chance, held
    // across a frame, would need many attempts.
    const string Script = """
        "$DOTNET" "$GAME" --data-dir "$DATA" > "$DATA/out.txt" 2>&1 &
        game=$!
        xdotool search --sync --name '^Islands$' > /dev/null
        for wait in $(seq 1 600); do grep -q 'Font for' "$DATA/out.txt" && break; sleep 0.1; done
        sleep 5
        for attempt in $(seq 1 5); do
          xdotool mousemove 780 557 click 1
          sleep 1.5
          xdotool mousemove 640 486 click 1
          sleep 1.5
          xdotool mousemove 256 395 click 1
          sleep 1.5
          if grep -q '\] setting$' "$DATA/out.txt"; then echo "opened after $attempt"; break; fi
        done
        kill -TERM $game
        wait $game
        """;

    [ClickFact]
    public void APlainSyntheticClickOnTheTitlesButtonsOpensTheirWindows()
    {
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo(VirtualScreen.Command!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", Script }) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["DOTNET"] = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        start.Environment["GAME"] = VirtualScreen.GamePath();
        start.Environment["DATA"] = folder;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        string game = File.Exists(Path.Combine(folder, "out.txt")) ? File.ReadAllText(Path.Combine(folder, "out.txt")) : "";
        var opened = System.Text.RegularExpressions.Regex.Match(stdout.Result, @"opened after (\d+)");
        Assert.True(opened.Success && int.Parse(opened.Groups[1].Value) <= 3, $"{stdout.Result}{stderr.Result}\n{game}");
    }
}
