using System.Runtime.InteropServices;

namespace Islands;

/// <summary>
/// What must hold before the game opens anything: each failure is one line for stderr, and the game then exits
/// with 1 without touching the store.
/// </summary>
static partial class StartChecks
{
    public const long MaxSettingsBytes = 1024 * 1024;

    /// <summary>Why the settings file cannot be read as one, or null when it can (or is missing, which is fine).</summary>
    public static string? SettingsFile(string path)
    {
        if (Directory.Exists(path)) return $"the settings file {path} is a folder";
        if (!File.Exists(path)) return null;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxSettingsBytes) return $"the settings file {path} is larger than 1 MB";
            // A device (a link to /dev/zero) says it is empty and reads without end; a regular file reads its length.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            var buffer = new byte[MaxSettingsBytes + 1];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            return read == length ? null : $"the settings file {path} is not a regular file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot read the settings file {path}: {e.Message}";
        }
    }

    /// <summary>Why no window can be opened on the X display, or null when the display answers.</summary>
    public static string? Display()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (--headless runs without a window)";
        try
        {
            IntPtr connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"cannot reach the display {display}";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"cannot open a window: the X11 library is missing ({e.Message})";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
