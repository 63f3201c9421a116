using System.Text;

namespace Islands.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The diagnostic log: every line goes to stderr and, once a file is opened, to that file. The file is kept
/// small: past <see cref="MaxFileBytes"/> it is renamed to its name plus ".1" (replacing the one before) and a new
/// one is started. Writing never throws: a file that cannot be written (a full disk) is closed and tried again a
/// few seconds later, and the lines lost meanwhile are counted in the file.
/// </summary>
public static class Log
{
    public const long MaxFileBytes = 4L * 1024 * 1024;
    /// <summary>A line longer than this is cut: one damaged value must not fill the disk.</summary>
    public const int MaxLineChars = 8_000;
    /// <summary>How much of an outside text (a saved value, a reply) a line quotes.</summary>
    public const int MaxQuoteChars = 200;

    const long RetryMilliseconds = 5_000;

    static readonly object Gate = new();
    static StreamWriter? file;
    static string? filePath;
    static long fileBytes;
    static long retryAt;
    static int lostLines;

    /// <summary>Raised for every line, after it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, lines still reach listeners and the file but not stderr (quiet test runs).</summary>
    public static bool ToStderr { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            Close();
            filePath = Path.GetFullPath(path);
            lostLines = 0;
            if (!TryOpen())
                ToConsole($"[warn] cannot open log file {path}; the log goes to stderr only for now");
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            Close();
            filePath = null;
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warn(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An outside text as a line may quote it: at most <see cref="MaxQuoteChars"/> characters, with the full length when cut.</summary>
    public static string Quote(string? text)
    {
        if (text == null) return "";
        return text.Length <= MaxQuoteChars ? text : $"{text[..MaxQuoteChars]}... ({text.Length} characters)";
    }

    public static void Write(LogLevel level, string text)
    {
        if (text.Length > MaxLineChars) text = $"{text[..MaxLineChars]}... (cut, {text.Length} characters)";
        string tag = level switch { LogLevel.Warning => "warn", LogLevel.Error => "error", _ => "info" };
        lock (Gate)
        {
            if (ToStderr) ToConsole($"[{tag}] {text}");
            ToFile($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{tag}] {text}");
        }
        Written?.Invoke(level, text);
    }

    static void ToConsole(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    static void ToFile(string line)
    {
        if (filePath == null) return;
        if (file == null && (Environment.TickCount64 < retryAt || !TryOpen()))
        {
            lostLines++;
            return;
        }
        try
        {
            if (lostLines > 0)
            {
                WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [warn] {lostLines} log lines could not be written");
                lostLines = 0;
            }
            if (fileBytes + Encoding.UTF8.GetByteCount(line) + 1 > MaxFileBytes) Rotate();
            WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Close();
            lostLines++;
            retryAt = Environment.TickCount64 + RetryMilliseconds;
        }
    }

    static void WriteLine(string line)
    {
        file!.WriteLine(line);
        fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
    }

    static void Rotate()
    {
        Close();
        File.Move(filePath!, filePath + ".1", overwrite: true);
        if (!TryOpen()) throw new IOException($"cannot start a new {filePath}");
    }

    static bool TryOpen()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            fileBytes = stream.Length;
            file = new StreamWriter(stream) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            retryAt = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
    }

    /// <summary>Closes the file; what could not be flushed to a full disk is dropped rather than thrown.</summary>
    static void Close()
    {
        var closing = file;
        file = null;
        if (closing == null) return;
        try { closing.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            try { closing.BaseStream.Dispose(); } catch (IOException) { }
        }
    }
}
