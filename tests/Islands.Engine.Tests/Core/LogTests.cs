/*
 * Runs the static Log against real files to check rotation by size, the shortening of long texts,
 * and recovery after a full disk. Log keeps one state for the whole process, so the constructor
 * silences stderr and Dispose closes the file and turns stderr back on. xUnit builds a new
 * instance for each test, which gives each its own temporary folder.
 */
using Islands.Engine.Tests.Storage;
using Islands.Tests;

namespace Islands.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    readonly TempFolder folder = new();

    public LogTests() => Log.ToStderr = false;

    public void Dispose()
    {
        // Closed before the folder is disposed, since an open file can block its deletion on
        // Windows.
        Log.CloseFile();
        Log.ToStderr = true;
        folder.Dispose();
    }

    [Fact]
    public void TheFileRotatesKeepingOnePreviousFile()
    {
        string path = folder.File("islands.log");
        Log.OpenFile(path);
        string line = new('x', 999);
        for (int i = 0; i < 10_000; i++) Log.Info(line);
        Log.CloseFile();

        Assert.True(new FileInfo(path).Length <= Log.MaxFileBytes);
        Assert.True(new FileInfo(path + ".1").Length is > Log.MaxFileBytes / 2 and <= Log.MaxFileBytes);
        Assert.Equal(new[] { "islands.log", "islands.log.1" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void LongTextsAreQuotedShortAndLongLinesCut()
    {
        string huge = new('d', 10_000_000);
        // Member access binds before +, so this adds the suffix's 25 characters to the limit as a
        // number, not as text.
        Assert.Equal(Log.MaxQuoteChars + "... (10000000 characters)".Length, Log.Quote(huge).Length);
        Assert.Equal("short", Log.Quote("short"));

        string path = folder.File("islands.log");
        Log.OpenFile(path);
        Log.Warn(huge);
        Log.CloseFile();
        Assert.InRange(new FileInfo(path).Length, Log.MaxLineChars, Log.MaxLineChars + 100);
    }

    [SmallDiskFact]
    public void AFullDiskLosesLinesButNeverThrowsAndTheLogComesBack()
    {
        using var disk = new SmallDisk(256);
        string path = disk.File("islands.log");
        Log.OpenFile(path);
        disk.Fill();
        for (int i = 0; i < 2_000; i++) Log.Error("a stack trace a frame " + new string('s', 500));

        disk.Free();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Keeps logging while it polls, so there are writes after space returns; after 20 seconds
        // the assert below decides.
        while (!File.ReadAllText(path).Contains("log lines could not be written") && DateTime.UtcNow < deadline)
        {
            Log.Info("after the disk was freed");
            Thread.Sleep(50);
        }
        Log.CloseFile();
        Assert.Contains("log lines could not be written", File.ReadAllText(path));
    }
}
