using Islands.AccountService;

namespace Islands.Game.Tests.Online;

/// <summary>The stand-in account service on a free loopback port over a fresh folder, restartable on the same port.</summary>
public sealed class ServiceHost : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("islands-game-accounts-").FullName;
    public StringWriter Log { get; } = new();
    AccountServer? server;
    int port;

    public ServiceHost() => Start();

    public Uri Address => new($"http://127.0.0.1:{port}");

    public void Start()
    {
        server = AccountServer.StartAsync(DataDir, port, TextWriter.Synchronized(Log)).GetAwaiter().GetResult();
        port = server.Address.Port;
    }

    public void Stop()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    /// <summary>What the service answers a sign-in, straight from it.</summary>
    public string SignInReply(string email, string password)
    {
        using var content = new FormUrlEncodedContent([new("userEmail", email), new("password", password)]);
        using var http = new HttpClient();
        return http.PostAsync(new Uri(Address, AccountServer.LoginPath), content).GetAwaiter().GetResult()
            .Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    public string Register(string email, string password)
    {
        using var content = new FormUrlEncodedContent([new("userEmail", email), new("password", password)]);
        using var http = new HttpClient();
        return http.PostAsync(new Uri(Address, AccountServer.RegisterPath), content).GetAwaiter().GetResult()
            .Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
