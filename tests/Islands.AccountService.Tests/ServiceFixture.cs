/*
 * Runs an account server inside the test process, on a loopback port chosen at start, over a new
 * temporary folder. StartAsync makes the fixture and fills Server through RestartAsync; the form
 * helpers then build a request and hand it to SendAsync, which returns status, body and media
 * type. Await DisposeAsync at the end: it stops the server before deleting the folder the server
 * works in.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Islands.AccountService.Tests;

/// <summary>A service on a free loopback port over a fresh folder, and the form posts the game makes to it.</summary>
public sealed class ServiceFixture : IAsyncDisposable
{
    public static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public string DataDir { get; } = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
    public StringWriter Log { get; } = new();
    /// <summary>
    /// Null until RestartAsync has run, so take a fixture from StartAsync and not from the
    /// constructor.
    /// </summary>
    public AccountServer Server { get; private set; } = null!;

    public static async Task<ServiceFixture> StartAsync()
    {
        var fixture = new ServiceFixture();
        await fixture.RestartAsync(stop: false);
        return fixture;
    }

    /// <summary>
    /// DataDir and Log outlive the server, so the next one opens what the last one stored. Port 0
    /// is asked for again and the address may change: call Url after a restart. The first start
    /// passes stop: false because there is no server to dispose yet.
    /// </summary>
    public async Task RestartAsync(bool stop = true)
    {
        if (stop) await Server.DisposeAsync();
        Server = await AccountServer.StartAsync(DataDir, 0, TextWriter.Synchronized(Log));
    }

    public Uri Url(string path) => new(Server.Address, path);

    public async Task<(int status, string body, string? type)> PostAsync(string path, params (string name, string value)[] fields)
    {
        var content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.name, f.value)));
        return await SendAsync(new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = content });
    }

    /// <summary>
    /// Sends the body without form encoding, so a test can post malformed fields or another content
    /// type.
    /// </summary>
    public async Task<(int status, string body, string? type)> PostRawAsync(string path, string body, string contentType)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return await SendAsync(new HttpRequestMessage(HttpMethod.Post, Url(path)) { Content = content });
    }

    /// <summary>
    /// Disposes the request and its content, so one request can be sent only once. The type is null
    /// when the response has no Content-Type.
    /// </summary>
    public async Task<(int status, string body, string? type)> SendAsync(HttpRequestMessage request)
    {
        using (request)
        using (HttpResponseMessage response = await Http.SendAsync(request))
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response.Content.Headers.ContentType?.MediaType);
    }

    public Task<(int status, string body, string? type)> SignIn(string email, string password)
        => PostAsync(AccountServer.LoginPath, ("userEmail", email), ("password", password));

    public Task<(int status, string body, string? type)> Register(string email, string password)
        => PostAsync(AccountServer.RegisterPath, ("userEmail", email), ("password", password));

    public Task<(int status, string body, string? type)> UpdateCoins(string email, string coins)
        => PostAsync(AccountServer.CoinsPath, ("userEmail", email), ("userCoins", coins));

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        // A folder that can't be removed because of an IOException doesn't fail the test.
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
