/*
 * Serves canned HTTP answers over a raw socket, so that a test controls the status, the body and
 * the time of each reply. AcceptLoop hands every connection to its own Serve task, which reads one
 * request, records it, awaits Answer, writes the reply and closes. The tasks share the request
 * queue, the in-flight count and the stop token. Dispose cancels that token, which ends the loop
 * and releases requests still waiting for an answer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Islands.Game.Tests.Online;

/// <summary>
/// A bare loopback HTTP listener for answers no real service gives: each request is recorded and answered by
/// <see cref="Answer"/> (a null reply never answers, until the listener is disposed). It counts requests in flight.
/// </summary>
public sealed class StubListener : IDisposable
{
    public sealed record Reply(int Status, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, which can be read only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    int inFlight;

    public StubListener(Func<string, string, Task<Reply?>> answer)
    {
        Answer = answer;
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");
        _ = AcceptLoop();
    }

    public StubListener(Reply always) : this((_, _) => Task.FromResult<Reply?>(always)) { }

    public Uri Address { get; }
    public Func<string, string, Task<Reply?>> Answer { get; set; }

    /// <summary>Every request as "path body" (the form body as sent), in arrival order.</summary>
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();
    public int MaxInFlight { get; private set; }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a slow answer does not keep the next connection waiting and requests
            // can overlap.
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, body) = await ReadRequest(stream);
                Requests.Enqueue((path, body));
                int now = Interlocked.Increment(ref inFlight);
                // Comparing and storing must be one step: otherwise a task holding 1 could
                // overwrite the 2 just stored by another.
                lock (Requests) MaxInFlight = Math.Max(MaxInFlight, now);
                Reply? reply;
                try
                {
                    reply = await Answer(path, body).WaitAsync(stop.Token);
                    // This delay ends only by cancellation, which throws, so the reply is never
                    // null further down.
                    if (reply == null) await Task.Delay(Timeout.Infinite, stop.Token);
                }
                finally
                {
                    // Counted down before the reply is written, so a client that sends its next
                    // request on receiving this one is not taken for two at once.
                    Interlocked.Decrement(ref inFlight);
                }
                byte[] content = Encoding.UTF8.GetBytes(reply!.Body);
                // The length counts UTF-8 bytes, not characters: "é" counts as 2.
                string head = $"HTTP/1.1 {reply.Status} Stub\r\nContent-Type: text/plain\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
                await stream.WriteAsync(content, stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested) { }
            catch (IOException) { }
        }
    }

    static async Task<(string path, string body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[4096];
        int headerEnd = -1;
        // The header may come in several pieces, so the whole buffer is searched after each read.
        // Bytes past the blank line already belong to the body.
        while (headerEnd < 0)
        {
            int n = await stream.ReadAsync(one);
            if (n == 0) throw new IOException("closed");
            buffer.AddRange(one.AsSpan(0, n).ToArray());
            headerEnd = IndexOf(buffer, "\r\n\r\n"u8.ToArray());
        }
        string head = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray());
        string[] lines = head.Split("\r\n");
        // "POST /r/l.php HTTP/1.1" gives "/r/l.php".
        string path = lines[0].Split(' ')[1];
        // Without a Content-Length header, as in a plain GET, this is 0 and no more is read.
        int length = lines.Skip(1).Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
        // The 4 is the blank line's own bytes: with headerEnd at 100 and 124 bytes read, 20 are
        // body.
        while (buffer.Count - headerEnd - 4 < length)
        {
            int n = await stream.ReadAsync(one);
            if (n == 0) break;
            buffer.AddRange(one.AsSpan(0, n).ToArray());
        }
        return (path, Encoding.UTF8.GetString(buffer.GetRange(headerEnd + 4, buffer.Count - headerEnd - 4).ToArray()));
    }

    static int IndexOf(List<byte> haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Count; i++)
        {
            int j = 0;
            while (j < needle.Length && haystack[i + j] == needle[j]) j++;
            if (j == needle.Length) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // Cancelled first, so that Serve sees the stop and swallows the exceptions that follow
        // from it.
        stop.Cancel();
        listener.Stop();
    }
}
