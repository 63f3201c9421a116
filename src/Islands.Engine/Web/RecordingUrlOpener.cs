namespace Islands.Engine;

/// <summary>For tests: records every link asked for and answers as the desktop opener would, without opening anything.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    readonly List<string> requested = new();

    /// <summary>Every link passed to <see cref="Open"/>, refused ones included.</summary>
    public IReadOnlyList<string> Requested => requested;

    public bool Open(string url)
    {
        requested.Add(url);
        return SystemUrlOpener.IsAllowed(url, out _, out _);
    }
}
