using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Islands.Game.Art.Terrain;
using Islands.Game.Items;
using Microsoft.Data.Sqlite;

namespace Islands.Smoke.Tests;

/// <summary>A click as quick as a touchpad tap, pressed and released between two frames, still presses a button and uses what the player faces.</summary>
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
    const string TitleScript = """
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
        var (script, game) = RunOnScreen(TitleScript);
        var opened = Regex.Match(script, @"opened after (\d+)");
        Assert.True(opened.Success && int.Parse(opened.Groups[1].Value) <= 3, $"{script}\n{game}");
    }

    // In the world, once the scene has settled: a plain click, and a second one should the first have come before
    // the player stood facing the crate. The crate hands out its first item at the click that reaches it.
    const string WorldScript = """
        "$DOTNET" "$GAME" --data-dir "$DATA" --scene MainWorld > "$DATA/out.txt" 2>&1 &
        game=$!
        xdotool search --sync --name '^Islands$' > /dev/null
        for wait in $(seq 1 600); do grep -q 'HandleRewardedAdLoaded' "$DATA/out.txt" && break; sleep 0.1; done
        sleep 4
        for attempt in 1 2; do
          xdotool click 1
          sleep 2
          if grep -q 'You got' "$DATA/out.txt"; then echo "opened after $attempt"; break; fi
        done
        kill -TERM $game
        wait $game
        """;

    [ClickFact]
    public void APlainSyntheticClickInTheWorldOpensTheLootCrateInFrontOfThePlayer()
    {
        // A short run makes the store of a new player; then the player is put 1.3 m before the crate beside the
        // island's first spawn point, with the camera, which the body turns with, looking at it.
        var (code, headless) = GameProcess.Run(new[] { "--data-dir", folder, "--headless", "--frames", "30", "--scene", "MainWorld" });
        Assert.True(code == 0, headless);
        var ground = IslandShapes.MainWorld();
        var spawn = IslandShapes.SpawnPoints(ground)[0];
        var crate = LootCrates.PlaceBeside(spawn, 0);
        var toward = Vector3.Normalize(new Vector3(crate.X - spawn.X, 0f, crate.Z - spawn.Z));
        var stand = crate - toward * 1.3f;
        var origin = IslandShapes.Origin;
        stand.Y = origin.Y + ground.SampleHeight(stand.X - origin.X, stand.Z - origin.Z) + 1.5f;
        StoreFloats(new()
        {
            ["LastPlayerPosX"] = stand.X, ["LastPlayerPosY"] = stand.Y, ["LastPlayerPosZ"] = stand.Z,
            ["CamYaw"] = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, ["CamPitch"] = 12.5f, ["CamDistance"] = 3f,
        });

        var (script, game) = RunOnScreen(WorldScript);
        Assert.True(Regex.IsMatch(script, @"opened after \d"), $"{script}\n{game}");
        Assert.Contains("You got 1 Stone Hatchet.", game);
    }

    void StoreFloats(Dictionary<string, float> values)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "prefs.db"), Pooling = false }.ToString());
        connection.Open();
        foreach (var (key, value) in values)
        {
            using var write = connection.CreateCommand();
            write.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($key, 'float', $value) ON CONFLICT (key) DO UPDATE SET type = 'float', value = $value";
            write.Parameters.AddWithValue("$key", key);
            write.Parameters.AddWithValue("$value", value);
            write.ExecuteNonQuery();
        }
    }

    /// <summary>Runs the shell script on a virtual screen with the game's paths in its environment; what it printed, and what the game printed.</summary>
    (string script, string game) RunOnScreen(string script)
    {
        var start = new ProcessStartInfo(VirtualScreen.Command!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script }) start.ArgumentList.Add(a);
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
        return (stdout.Result + stderr.Result, game);
    }
}
