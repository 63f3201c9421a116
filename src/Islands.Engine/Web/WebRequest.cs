namespace Islands.Engine;

/// <summary>
/// One web request in flight. It completes only when polled through <see cref="IsDone"/> (a coroutine waiting on it
/// polls once a frame), so its results change on the main thread alone. It never throws: every failure, from a
/// refused address to a timeout, ends as <see cref="IsError"/> with a message in <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IYieldInstruction
{
    readonly Func<WebReply?> poll;
    WebReply? reply;

    internal WebRequest(string method, string url, Func<WebReply?> poll)
    {
        Method = method;
        Url = url;
        this.poll = poll;
    }

    internal static WebRequest Completed(string method, string url, WebReply reply) => new(method, url, () => reply);

    public string Method { get; }
    public string Url { get; }

    public bool IsDone
    {
        get
        {
            reply ??= poll();
            return reply.HasValue;
        }
    }

    public bool KeepWaiting => !IsDone;

    /// <summary>A network error, a timeout, an HTTP status of 400 or more, or an address that was refused.</summary>
    public bool IsError => reply?.IsError ?? false;

    /// <summary>The reply body; empty until done and on error.</summary>
    public string Text => reply?.Text ?? "";

    /// <summary>What went wrong; empty until done and on success.</summary>
    public string Error => reply?.Error ?? "";

    /// <summary>The HTTP status; 0 until done and when no reply arrived.</summary>
    public long StatusCode => reply?.StatusCode ?? 0;
}
