namespace Islands.Engine.Tests.Storage;

/// <summary>Collects log lines while it lives; other tests log at the same time, so callers filter by text.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Text)> lines = [];

    public LogCapture() => Log.Written += OnWritten;

    public IReadOnlyList<string> Warnings(string containing)
    {
        lock (lines)
            return lines.Where(l => l.Level == LogLevel.Warning && l.Text.Contains(containing, StringComparison.Ordinal)).Select(l => l.Text).ToList();
    }

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel level, string text)
    {
        lock (lines)
            lines.Add((level, text));
    }
}
