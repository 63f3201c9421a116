/*
 * Runs HttpWebClient against a LoopbackServer that xUnit creates once and shares between the tests
 * as a class fixture. Get and Post hand back a WebRequest that is still in progress, so a test
 * passes it through Await, which polls KeepWaiting until the request ends, and then reads IsError,
 * StatusCode, Text and Error. Addresses refused up front are checked without waiting, because no
 * traffic is needed to judge them. Failures are expected to show up as state on the request, not
 * as exceptions.
 */
using System.Diagnostics;
using Islands.Engine;

namespace Islands.Engine.Tests.Web;

public class HttpWebClientTests : IClassFixture<LoopbackServer>
{
    readonly LoopbackServer server;

    public HttpWebClientTests(LoopbackServer server) => this.server = server;

    /// <summary>Polls the way a waiting coroutine does, giving up after a bound so a hang fails instead of stalling.</summary>
    static WebRequest Await(WebRequest request, double seconds = 10)
    {
        // The bound is checked between polls, so a request that never ends fails with its method
        // and URL in the message.
        var clock = Stopwatch.StartNew();
        while (request.KeepWaiting)
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"{request.Method} {request.Url} still running");
            Thread.Sleep(5);
        }
        return request;
    }

    [Fact]
    public void Post_sends_the_fields_in_order_form_encoded()
    {
        // Each value breaks a naive encoder in its own way: ö becomes the two UTF-8 bytes C3 B6, a
        // space becomes +, and &, =, + and % must be escaped or the server would see extra fields.
        // An empty value still sends its name and equals sign.
        var fields = new List<KeyValuePair<string, string>>
        {
            new("user", "Jörg K"),
            new("pass", "a&b=c+d%"),
            new("empty", ""),
            new("note", "one\ntwo"),
        };
        WebRequest request = Await(new HttpWebClient().Post(server.Url("/echo"), fields));

        Assert.False(request.IsError, request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("", request.Error);
        Assert.Equal("POST|application/x-www-form-urlencoded|user=J%C3%B6rg+K&pass=a%26b%3Dc%2Bd%25&empty=&note=one%0Atwo", request.Text);
    }

    [Fact]
    public void Get_of_a_missing_page_is_an_error_with_its_status()
    {
        WebRequest request = Await(new HttpWebClient().Get(server.Url("/missing")));

        Assert.True(request.IsError);
        Assert.Equal(404, request.StatusCode);
        // The server does send a body with its 404, but an error leaves Text empty; only the
        // status and Error describe what happened.
        Assert.Equal("", request.Text);
        Assert.Contains("404", request.Error);
        Assert.False(request.KeepWaiting);
    }

    [Fact]
    public void A_server_that_never_answers_ends_as_a_timeout_error()
    {
        var client = new HttpWebClient { Timeout = TimeSpan.FromMilliseconds(300) };
        WebRequest request = client.Get(server.Url("/silent"));
        // Read straight after Get, this shows that the call does not block until the timeout.
        Assert.True(request.KeepWaiting);

        Await(request, seconds: 5);
        Assert.True(request.IsError);
        Assert.Contains("timed out", request.Error);
        // No response arrived, so there is no status to report and it stays 0.
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public void Refused_addresses_fail_at_once_with_a_warning()
    {
        var warnings = new List<string>();
        // Log.Written is a static event, so messages caused by tests running in parallel can
        // arrive here too, on other threads. The text filter drops unrelated ones and the lock
        // guards the list.
        void Listen(LogLevel level, string text)
        {
            if (level == LogLevel.Warning && text.Contains("refused")) lock (warnings) warnings.Add(text);
        }
        Log.Written += Listen;
        try
        {
            WebRequest request = new HttpWebClient().Get("http://example.com/account?key=secret");
            // There is no Await here on purpose: the request must already be finished when Get
            // returns.
            Assert.True(request.IsDone);
            Assert.True(request.IsError);
            Assert.Contains("only allowed to this machine", request.Error);
            lock (warnings)
            {
                Assert.Contains(warnings, w => w.Contains("http://example.com"));
                // The warning names the host but must leave out the query, which may carry
                // credentials.
                Assert.DoesNotContain(warnings, w => w.Contains("secret"));
            }
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void A_connection_refused_on_loopback_is_an_error_not_an_exception()
    {
        // This test needs a server of its own, since disposing the shared one would break the
        // other tests. Disposing it frees a port that was in use a moment ago, so the connection
        // is refused.
        var closed = new LoopbackServer();
        string url = closed.Url("/echo");
        closed.Dispose();
        WebRequest request = Await(new HttpWebClient().Post(url, new[] { new KeyValuePair<string, string>("a", "b") }));
        Assert.True(request.IsError);
        Assert.NotEqual("", request.Error);
    }

    [Theory]
    [InlineData("https://account.example.org/login", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://127.45.6.7/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://LOCALHOST:99/x", true)]
    [InlineData("http://[::1]:5000/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("http://10.0.0.1/", false)]
    [InlineData("http://128.0.0.1/", false)]
    [InlineData("http://localhost.example.com/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    public void Only_https_and_loopback_http_are_permitted(string url, bool permitted)
        => Assert.Equal(permitted, HttpWebClient.IsPermitted(url, out _, out _));

    /// <summary>
    /// A 303 turns the POST into a GET without a body, while a 307 repeats the method and the
    /// fields. The last row takes two hops, and its second Location is the relative "/echo", which
    /// has to be resolved against the current address.
    /// </summary>
    [Theory]
    [InlineData("GET", 302, "/echo", "GET||")]
    [InlineData("POST", 303, "/echo", "GET||")]
    [InlineData("POST", 307, "/echo", "POST|application/x-www-form-urlencoded|a=b")]
    [InlineData("GET", 302, "/redirect?to=%2Fecho", "GET||")]
    public void Redirects_on_this_machine_are_followed(string method, int status, string target, string echoed)
    {
        // The target is escaped as a whole so that its own ? and & stay inside the "to" value.
        WebRequest request = Await(Send(method, server.Url($"/redirect?status={status}&to={Uri.EscapeDataString(server.Url(target))}")));
        Assert.False(request.IsError, request.Error);
        Assert.Equal(echoed, request.Text);
    }

    [Theory]
    [InlineData("GET", "http://example.com/answer", "only allowed to this machine")]
    [InlineData("POST", "http://10.0.0.1/answer", "only allowed to this machine")]
    [InlineData("GET", "ftp://127.0.0.1/answer", "not allowed")]
    public void A_redirect_off_this_machine_over_plain_http_is_refused(string method, string target, string reason)
    {
        // The first address is permitted loopback http, so the refusal can only come from checking
        // the redirect target as well.
        WebRequest request = Await(Send(method, server.Url($"/redirect?to={Uri.EscapeDataString(target)}")));
        Assert.True(request.IsError);
        Assert.Contains(reason, request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void A_redirect_loop_ends_as_an_error()
    {
        WebRequest request = Await(new HttpWebClient().Get(server.Url("/loop")));
        Assert.True(request.IsError);
        Assert.Contains("redirects", request.Error);
    }

    /// <summary>
    /// Any method other than GET is sent as a POST with the single field a=b, which is the body the
    /// 307 row expects back.
    /// </summary>
    WebRequest Send(string method, string url) => method == "GET"
        ? new HttpWebClient().Get(url)
        : new HttpWebClient().Post(url, new[] { new KeyValuePair<string, string>("a", "b") });
}
