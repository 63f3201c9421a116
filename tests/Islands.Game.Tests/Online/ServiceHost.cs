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
    public string SignInReply(string email, string password) =>
        Post(AccountServer.LoginPath, ("userEmail", email), ("password", password));

    public string Register(string email, string password) =>
        Post(AccountServer.RegisterPath, ("userEmail", email), ("password", password));

    /// <summary>The account's balance set straight at the service, as another device would.</summary>
    public string SetCoins(string email, int coins) =>
        Post(AccountServer.CoinsPath, ("userEmail", email), ("userCoins", coins.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    string Post(string path, params (string Key, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        using var http = new HttpClient();
        return http.PostAsync(new Uri(Address, path), content).GetAwaiter().GetResult()
            .Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
