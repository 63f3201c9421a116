/*
 * Runs the built game, or the quit probe, as a separate process and checks its exit code, its
 * output and the SQLite store in its data folder. Tests that send a signal first wait for a known
 * text in the output, then signal and wait for the end. Tests of a faulty start prepare a store,
 * spoil one condition, run the game and compare the store with what it held before. The store is
 * read and changed directly through SQLite only while no game process of the test is running.
 */
using Islands.Tests;
using Microsoft.Data.Sqlite;

namespace Islands.Smoke.Tests;

/// <summary>The executable's start and end as a player's system sees them: exit codes, stderr and the store left behind.</summary>
public sealed class StartAndQuitTests : IDisposable
{
    /// <summary>
    /// Bounds each single wait, not the whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    const string Ready = "Opening the scene";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "islands-start-" + Guid.NewGuid().ToString("N"));
    readonly List<string> removeAfter = new();

    public StartAndQuitTests() => removeAfter.Add(folder);

    /// <summary>
    /// The existence check matters for tests that work on a small disk and never create the folder.
    /// </summary>
    public void Dispose()
    {
        foreach (string path in removeAfter)
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    /// <summary>
    /// The default frame count is far more than a test waits for, so such a run lasts until a
    /// signal ends it; the other callers pass a small count and let the game end by itself.
    /// </summary>
    static string[] Headless(string dataDir, int frames = 10_000_000) =>
        new[] { "--data-dir", dataDir, "--headless", "--frames", frames.ToString(), "--scene", "MainWorld" };

    /// <summary>A healthy store made by a short run of the game; its bytes as they are on disk.</summary>
    static byte[] HealthyStore(string dataDir)
    {
        var (code, output) = GameProcess.Run(Headless(dataDir, 30));
        Assert.True(code == 0, output);
        return File.ReadAllBytes(Path.Combine(dataDir, "prefs.db"));
    }

    static float? StoredFloat(string dataDir, string key)
    {
        // Without pooling, disposing the connection closes the database file, so no handle stays
        // open when a game starts on the store or the folder is deleted.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataDir, "prefs.db"), Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand query = connection.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key = $key AND type = 'float'";
        query.Parameters.AddWithValue("$key", key);
        // A missing key or a row of another type gives null. SQLite returns a real number as a
        // double, and casting it back restores the float that was widened, so tests can compare
        // with 0.7f exactly.
        return query.ExecuteScalar() is double d ? (float)d : null;
    }

    static void StoreFloat(string dataDir, string key, float value)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataDir, "prefs.db"), Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand update = connection.CreateCommand();
        update.CommandText = "UPDATE prefs SET value = $value WHERE key = $key AND type = 'float'";
        update.Parameters.AddWithValue("$key", key);
        update.Parameters.AddWithValue("$value", value);
        // An UPDATE that matches no row is not an error in SQLite; the count makes a missing key
        // fail here instead of leaving the old value unnoticed.
        Assert.Equal(1, update.ExecuteNonQuery());
    }

    [Fact]
    public void ASceneOpenedByNameOnANewStorePlaysWithANewPlayersSettingsAndKeepsThemLater()
    {
        Assert.Equal(0, GameProcess.Run(Headless(folder, 5)).exitCode);
        Assert.Equal((1f, 0.2f), (StoredFloat(folder, "DrevalinSettings"), StoredFloat(folder, "DrawDistance")));

        // 0.7 differs from the 0.2 of a new store, so the second run would be caught if it wrote
        // the starting settings again.
        StoreFloat(folder, "DrawDistance", 0.7f);
        Assert.Equal(0, GameProcess.Run(Headless(folder, 5)).exitCode);
        Assert.Equal(0.7f, StoredFloat(folder, "DrawDistance"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalQuitsAsClosingTheWindowDoesAndExitsWithZero(string signal)
    {
        using var game = new GameProcess(Headless(folder));
        // A signal sent too early could meet the default handling, which would end the process
        // without a normal quit.
        Assert.True(game.WaitFor(Ready, Patience), game.Output);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Contains($"SIG{signal} received", game.Output);
        Assert.DoesNotContain("[error]", game.Output);
        Assert.NotNull(StoredFloat(folder, "LastPlayerPosY"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void ASignalKeepsTheChoiceMadeJustBefore(string signal)
    {
        // The probe takes the folder as its only argument and runs in place of the game.
        using var game = new GameProcess(new[] { folder }, ProbePath());
        Assert.True(game.WaitFor("CHOSEN", Patience), game.Output);
        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Equal(0.77f, StoredFloat(folder, "AimSensitivity"));
        Assert.NotNull(StoredFloat(folder, "LastPlayerPosY"));
    }

    /// <summary>
    /// Throws when the probe is missing, so the test fails rather than passing without having run
    /// it.
    /// </summary>
    static string ProbePath() => ProbeBuild.PathOf("Islands.QuitProbe") ?? throw new InvalidOperationException("the quit probe is not built");

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndTouchesNothing()
    {
        using var first = new GameProcess(Headless(folder));
        Assert.True(first.WaitFor(Ready, Patience), first.Output);
        // Measured while the first copy runs, so the later comparison also relies on that copy
        // logging nothing in between.
        long logLength = new FileInfo(Path.Combine(folder, "islands.log")).Length;

        var (code, output) = GameProcess.Run(Headless(folder, 10));
        // Output joins stdout and stderr, so the message must be the only thing the second copy
        // prints.
        Assert.Equal((1, $"Islands: another copy of the game is using {folder}"), (code, output.Trim()));
        Assert.Equal(logLength, new FileInfo(Path.Combine(folder, "islands.log")).Length);

        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit(Patience));
        // The lock went with the first copy: the folder is free again.
        Assert.Equal(0, GameProcess.Run(Headless(folder, 10)).exitCode);
    }

    public static TheoryData<string> StartFaults => new() { "store is a folder", "no display", "unreachable display", "settings file is a device", "settings file too large" };

    [Theory]
    [MemberData(nameof(StartFaults))]
    public void AFaultAtStartIsOneLineOnStderrAndExitOneWithTheStoreUntouched(string fault)
    {
        // The folder case makes no store first, because a file named prefs.db would keep the
        // directory from being created.
        byte[]? store = fault == "store is a folder" ? null : HealthyStore(folder);
        string[] arguments = Headless(folder, 10);
        string? game = null;
        var environment = new Dictionary<string, string?>();
        string expected;
        switch (fault)
        {
            case "store is a folder":
                Directory.CreateDirectory(Path.Combine(folder, "prefs.db"));
                expected = "is a folder";
                break;
            case "no display":
                // A null value removes DISPLAY from the child's environment. Both display cases
                // also leave out --headless, so that the game needs a display.
                environment["DISPLAY"] = null;
                arguments = new[] { "--data-dir", folder, "--frames", "10" };
                expected = "no display";
                break;
            case "unreachable display":
                environment["DISPLAY"] = ":4711";
                arguments = new[] { "--data-dir", folder, "--frames", "10" };
                expected = "cannot reach the display :4711";
                break;
            default:
                // Both settings faults land here and work on a copy, so the build output that
                // other tests run stays as it is.
                game = GameCopy(out string settings);
                // A symbolic link cannot be created over an existing file, so the old one goes
                // first.
                File.Delete(settings);
                if (fault == "settings file is a device") File.CreateSymbolicLink(settings, "/dev/zero");
                else File.WriteAllText(settings, "{\"WebSite\": \"" + new string('x', 2 * 1024 * 1024) + "\"}");
                expected = fault == "settings file is a device" ? "is not a regular file" : "larger than 1 MB";
                break;
        }

        var (code, output) = GameProcess.Run(arguments, game, environment);

        Assert.True(code == 1, $"exit {code}:\n{output}");
        // Other lines may appear in the output, but exactly one may carry the prefix.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("Islands: "));
        Assert.Contains(expected, line);
        if (store != null) Assert.Equal(store, File.ReadAllBytes(Path.Combine(folder, "prefs.db")));
        // No store may have been set aside under a new name either.
        Assert.Empty(Directory.GetFiles(folder, "prefs.db.broken-*"));
    }

    [SmallDiskFact]
    public void AReadOnlyDataFolderEndsTheStartAndKeepsTheStore()
    {
        using var disk = new SmallDisk(4096);
        // The store has to be made before the disk turns read-only.
        byte[] store = HealthyStore(disk.Path);
        disk.MakeReadOnly();

        var (code, output) = GameProcess.Run(Headless(disk.Path, 10));

        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains($"Islands: cannot write to the data folder {disk.Path}", output);
        Assert.Equal(store, File.ReadAllBytes(disk.File("prefs.db")));
    }

    [SmallDiskFact]
    public void AFullDiskAtStartNeitherCrashesNorHarmsTheStore()
    {
        using var disk = new SmallDisk(4096);
        HealthyStore(disk.Path);
        // A value is kept rather than the file's bytes, since a run that gets past the start may
        // rewrite the file.
        float? saved = StoredFloat(disk.Path, "LastPlayerPosY");
        Assert.NotNull(saved);
        disk.Fill();

        var (code, output) = GameProcess.Run(Headless(disk.Path, 300));

        // Both ends are accepted: the game may play its 300 frames or refuse to start, and a
        // refusal must name the full disk in exactly one line.
        Assert.True(code is 0 or 1, $"exit {code}:\n{output}");
        if (code == 1) Assert.Contains("(the disk is full)", Assert.Single(output.Split('\n'), l => l.StartsWith("Islands: cannot open the saved games")));
        // Space is given back before the store is opened again, as SQLite may need to write when
        // it recovers from a leftover journal.
        disk.Free();
        Assert.Equal(saved, StoredFloat(disk.Path, "LastPlayerPosY"));
    }

    /// <summary>A copy of the built game, so that its settings file can be changed; the path of that file.</summary>
    string GameCopy(out string settings)
    {
        string source = Path.GetDirectoryName(VirtualScreen.GamePath())!;
        string copy = Path.Combine(Path.GetTempPath(), "islands-game-copy-" + Guid.NewGuid().ToString("N"));
        // Registered before the copying starts, so a copy that fails halfway is still removed.
        removeAfter.Add(copy);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders in place, so the copied game finds its files
            // where the built one does.
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        settings = Path.Combine(copy, "islands.json");
        return Path.Combine(copy, "Islands.dll");
    }
}
