using System.Diagnostics;

namespace Islands.Tests;

/// <summary>
/// A tiny tmpfs mounted on a fresh folder, so that a test can run the disk full; unmounted and removed on Dispose.
/// Mounting needs root: where it fails, <see cref="Unavailable"/> says why and the tests that need it are skipped.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public static readonly string? Unavailable = Probe();

    public string Path { get; }

    public SmallDisk(int kilobytes)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "islands-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        string? problem = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
        if (problem != null) throw new InvalidOperationException($"cannot mount a small disk on {Path}: {problem}");
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a filler file until the disk has no room left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        foreach (int size in new[] { 65536, 4096, 1 })
        {
            var block = new byte[size];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Mounts the disk read-only, as a write-protected drive is.</summary>
    public void MakeReadOnly()
    {
        string? problem = Run("mount", "-o", "remount,ro", Path);
        if (problem != null) throw new InvalidOperationException($"cannot make {Path} read-only: {problem}");
    }

    public void Free() => System.IO.File.Delete(File("filler"));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "small disks are mounted only on Linux";
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "islands-disk-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        try
        {
            string? problem = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", path);
            if (problem != null) return $"a tmpfs cannot be mounted here ({problem})";
            Run("umount", path);
            return null;
        }
        finally
        {
            Directory.Delete(path);
        }
    }

    static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in arguments) start.ArgumentList.Add(a);
        try
        {
            using Process process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : errors.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}

/// <summary>A test that needs a <see cref="SmallDisk"/>: skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable != null) Skip = SmallDisk.Unavailable;
    }
}
