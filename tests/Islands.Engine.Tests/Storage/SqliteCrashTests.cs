/*
 * Starts the probe on a temporary folder, waits for one signal line on its standard output, kills
 * it, then opens the same folder through SqliteKeyValueStore in this process. RunProbeUntilKilled
 * returns only once the probe has exited, so the database is never opened beside a living writer.
 * One test interrupts an uncommitted batch, the other kills the probe after single writes.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Islands.Engine.Tests.Storage;

/// <summary>Kills a writer process (Islands.StoreCrashProbe) at a known point and checks what the store kept.</summary>
public sealed class SqliteCrashTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KilledBeforeABatchCommitsKeepsTheOldValuesAndNoneOfTheNew()
    {
        RunProbeUntilKilled("batch", "BATCH");

        using SqliteKeyValueStore store = SqliteKeyValueStore.Open(folder.Path);
        // The probe committed name, speed and old/0..999 = i, then halted a batch rewriting them all.
        int keptOld = Enumerable.Range(0, 1_000).Count(i => store.GetInt($"old/{i}", -1) == i);
        // Speed is a float, so GetInt falls back to -1, which shows that the old type survived as
        // well as the old value.
        Assert.Equal((1_000, "old", 1.5f, -1, false, false),
            (keptOld, store.GetString("name"), store.GetFloat("speed"), store.GetInt("speed", -1), store.HasKey("new/0"), store.HasKey("new/199999")));
        using (SqliteConnection raw = SqliteKeyValueStoreTests.OpenRaw(Path.Combine(folder.Path, "prefs.db")))
        using (SqliteCommand count = raw.CreateCommand())
        {
            count.CommandText = "SELECT count(*) FROM prefs";
            // The 1,000 old keys plus name and speed make 1,002 rows; a larger count would mean
            // part of the batch leaked in.
            Assert.Equal(1_002L, count.ExecuteScalar());
        }

        store.SetInt("after", 1);
        Assert.Equal(1, store.GetInt("after"));
    }

    [Fact]
    public void KilledAfterDirectWritesKeepsThem()
    {
        RunProbeUntilKilled("direct", "WRITTEN");

        using SqliteKeyValueStore store = SqliteKeyValueStore.Open(folder.Path);
        Assert.Equal(("direct", 42, 254.58f), (store.GetString("name"), store.GetInt("count"), store.GetFloat("speed")));
    }

    void RunProbeUntilKilled(string mode, string signal)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(mode);

        using Process probe = Process.Start(start)!;
        var errors = new StringBuilder();
        // Draining the error stream keeps the probe from blocking on a full pipe. The handler runs
        // on another thread, hence the lock.
        probe.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        probe.BeginErrorReadLine();
        try
        {
            Task<string?> line = probe.StandardOutput.ReadLineAsync();
            bool arrived = line.Wait(TimeSpan.FromMinutes(2));
            // When the wait times out, the && stops before line.Result, which would otherwise
            // block until a line came.
            lock (errors)
                Assert.True(arrived && line.Result == signal, $"the probe did not print {signal}; its errors:\n{errors}");
        }
        finally
        {
            if (!probe.HasExited)
                probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    static string ProbePath() =>
        Islands.Tests.ProbeBuild.PathOf("Islands.StoreCrashProbe") ?? throw new InvalidOperationException("the crash probe is not built");
}
