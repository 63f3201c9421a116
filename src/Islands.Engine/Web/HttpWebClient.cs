using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Islands.Engine;

/// <summary>
/// The real web client. All instances share one <see cref="HttpClient"/> with the platform's certificate checks.
/// Only https addresses are fetched, and plain http only to this machine; any other address fails at once. Redirects
/// are followed here, not by the handler, so that every hop passes the same check as the first address.
/// </summary>
public sealed class HttpWebClient : IWebClient
{
    const int MaxReplyBytes = 4 * 1024 * 1024;
    const int MaxRedirects = 10;

    static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), AllowAutoRedirect = false })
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

    public WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> formFields) =>
        Start(HttpMethod.Post, url, Encoding.ASCII.GetBytes(UrlEncoding.FormBody(formFields)));

    WebRequest Start(HttpMethod method, string url, byte[]? form)
    {
        if (!IsPermitted(url, out Uri? uri, out string reason))
        {
            Log.Warn($"web {method} refused: {reason}");
            return WebRequest.Completed(method.Method, url ?? "", WebReply.Failure(reason));
        }
        Task<WebReply> task = Send(method, uri!, form, timeout);
        return new WebRequest(method.Method, url, () => !task.IsCompleted ? null
            : task.IsCompletedSuccessfully ? task.Result
            : WebReply.Failure(task.Exception?.GetBaseException().Message ?? "the request was cancelled"));
    }

    static async Task<WebReply> Send(HttpMethod method, Uri uri, byte[]? form, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(method, uri) { Content = FormContent(form) };
                using HttpResponseMessage response = await Client.SendAsync(request, deadline.Token).ConfigureAwait(false);
                if (RedirectTarget(response, uri) is not { } next)
                    return await Reply(response, deadline.Token).ConfigureAwait(false);
                if (hop == MaxRedirects)
                    return WebReply.Failure($"more than {MaxRedirects} redirects", (long)response.StatusCode);
                if (!IsPermitted(next.AbsoluteUri, out Uri? permitted, out string reason))
                {
                    Log.Warn($"web {method} redirect refused: {reason}");
                    return WebReply.Failure($"redirected to a refused address: {reason}", (long)response.StatusCode);
                }
                // As browsers do: 303, and 301 or 302 after a POST, go on as a GET without the form; 307 and 308 keep both.
                int status = (int)response.StatusCode;
                if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post))
                    (method, form) = (HttpMethod.Get, null);
                uri = permitted!;
            }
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

    static ByteArrayContent? FormContent(byte[]? form)
    {
        if (form == null) return null;
        var body = new ByteArrayContent(form);
        body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return body;
    }

    /// <summary>Where a redirect reply points, resolved against the address asked; null for any other reply.</summary>
    static Uri? RedirectTarget(HttpResponseMessage response, Uri asked)
    {
        if ((int)response.StatusCode is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return null;
        return location.IsAbsoluteUri ? location : new Uri(asked, location);
    }

    static async Task<WebReply> Reply(HttpResponseMessage response, CancellationToken token)
    {
        long status = (long)response.StatusCode;
        if (status >= 400) return WebReply.Failure($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);
        string text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
        return WebReply.Success(text, status);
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
