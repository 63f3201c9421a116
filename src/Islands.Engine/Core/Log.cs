namespace Islands.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The diagnostic log: every line goes to stderr and, once a file is opened, to that file.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? file;

    /// <summary>Raised for every line, after it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, lines still reach listeners and the file but not stderr (quiet test runs).</summary>
    public static bool ToStderr { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[warn] cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        string tag = level switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
        lock (Gate)
        {
            if (ToStderr) Console.Error.WriteLine($"[{tag}] {text}");
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{tag}] {text}");
        }
        Written?.Invoke(level, text);
    }
}
