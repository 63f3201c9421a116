/*
 * Serves canned answers over HttpListener on a loopback port picked at run time. The constructor
 * starts listening and launches Serve, which accepts requests in a loop and hands each to Answer
 * on a task of its own, so a hanging "/silent" does not hold up the others. The stop token is
 * shared by all of them: once it is cancelled, exceptions from the accept loop and from pending
 * answers count as normal shutdown.
 */
using System.Net;
using System.Net.Sockets;

namespace Islands.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for the web client's tests. "/echo" answers "METHOD|content type|body",
/// "/missing" answers 404 with a body, "/redirect?status=N&to=URL" answers status N (302 unless given) pointing
/// to URL, "/loop" redirects to itself, and "/silent" never answers until the server is disposed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    readonly Task serving;

    public LoopbackServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is needed because the listener's prefix
    /// must contain a concrete number, and it has to be stopped before the listener can bind that
    /// port.
    /// </summary>
    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending accept throw. The filter ends the loop
            // quietly only during shutdown; any other failure faults the serving task.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) when (stop.IsCancellationRequested) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        HttpListenerRequest request = context.Request;
        HttpListenerResponse response = context.Response;
        try
        {
            switch (request.Url!.AbsolutePath)
            {
                case "/echo":
                    string body = await new StreamReader(request.InputStream).ReadToEndAsync();
                    await Write(response, 200, $"{request.HttpMethod}|{request.ContentType}|{body}");
                    break;
                case "/missing":
                    await Write(response, 404, "no such page");
                    break;
                case "/redirect":
                    response.StatusCode = int.Parse(request.QueryString["status"] ?? "302");
                    // QueryString is already decoded, so the target goes into the Location header
                    // in its plain form.
                    response.RedirectLocation = request.QueryString["to"];
                    response.Close();
                    break;
                case "/loop":
                    response.StatusCode = 302;
                    response.RedirectLocation = "/loop";
                    response.Close();
                    break;
                case "/silent":
                    // Only cancellation ends this delay, and the exception it raises is swallowed
                    // by the filter below.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    break;
                default:
                    await Write(response, 500, "unexpected path");
                    break;
            }
        }
        catch (Exception) when (stop.IsCancellationRequested) { }
    }

    static async Task Write(HttpListenerResponse response, int status, string text)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        response.StatusCode = status;
        response.ContentType = "text/plain; charset=utf-8";
        // The length is counted in bytes, not characters; the two differ as soon as the text has
        // non-ASCII letters.
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
        response.Close();
    }

    public void Dispose()
    {
        // Cancel comes before Close, so that the exception Close provokes in Serve already finds
        // the token cancelled. The wait is bounded so a stuck loop cannot hang the test run.
        stop.Cancel();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
