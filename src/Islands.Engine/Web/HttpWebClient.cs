using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Islands.Engine;

/// <summary>
/// The real web client. All instances share one <see cref="HttpClient"/> with the platform's certificate checks.
/// Only https addresses are fetched, and plain http only to this machine; any other address fails at once.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    const int MaxReplyBytes = 4 * 1024 * 1024;

    static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // Each request has its own deadline from Timeout, which may change between requests.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    TimeSpan timeout = TimeSpan.FromSeconds(15);

    public TimeSpan Timeout
    {
        get => timeout;
        set => timeout = value > TimeSpan.Zero ? value : throw new ArgumentOutOfRangeException(nameof(value), "the timeout must be positive");
    }

    public WebRequest Get(string url) => Start(HttpMethod.Get, url, null);

    public WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> formFields)
    {
        var body = new ByteArrayContent(Encoding.ASCII.GetBytes(UrlEncoding.FormBody(formFields)));
        body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return Start(HttpMethod.Post, url, body);
    }

    WebRequest Start(HttpMethod method, string url, HttpContent? body)
    {
        if (!IsPermitted(url, out Uri? uri, out string reason))
        {
            body?.Dispose();
            Log.Warn($"web {method} refused: {reason}");
            return WebRequest.Completed(method.Method, url ?? "", WebReply.Failure(reason));
        }
        Task<WebReply> task = Send(method, uri!, body, timeout);
        return new WebRequest(method.Method, url, () => !task.IsCompleted ? null
            : task.IsCompletedSuccessfully ? task.Result
            : WebReply.Failure(task.Exception?.GetBaseException().Message ?? "the request was cancelled"));
    }

    static async Task<WebReply> Send(HttpMethod method, Uri uri, HttpContent? body, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, uri) { Content = body };
        try
        {
            using HttpResponseMessage response = await Client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            long status = (long)response.StatusCode;
            if (status >= 400) return WebReply.Failure($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);
            string text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return WebReply.Success(text, status);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return WebReply.Failure($"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // The reply is outside input: whatever went wrong, the caller sees an error, never an exception.
            return WebReply.Failure(e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message);
        }
    }

    /// <summary>Whether an address may be fetched: https anywhere, http only to a loopback host.</summary>
    internal static bool IsPermitted(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
        {
            reason = "not an absolute web address";
            return false;
        }
        string where = parsed.GetLeftPart(UriPartial.Authority);
        if (parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(parsed)))
        {
            uri = parsed;
            reason = "";
            return true;
        }
        reason = parsed.Scheme == Uri.UriSchemeHttp
            ? $"{where}: plain http is only allowed to this machine"
            : $"scheme '{parsed.Scheme}' is not allowed";
        return false;
    }

    static bool IsLoopbackHost(Uri uri)
    {
        string host = uri.IdnHost;
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host, out IPAddress? address) && IPAddress.IsLoopback(address);
    }
}
